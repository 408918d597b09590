using System.Text.Json.Serialization;
using Engine.Logging;
using Engine.Resources;
using Game.Scripts.Core;

namespace Game.Scripts.BattleMode;

/// <summary>
/// The battles of a level, one set per day. A day without its own set plays the last set. Sets that could never end
/// (a raft without spawn points, an empty crew, a crew member the game does not know) are left out with an error
/// when the asset's templates are found.
/// </summary>
public sealed class EnemySets : ConfigAsset, IWindowObject
{
    private bool _resolved;

    [ConfigNotEmpty]
    public SerializableEnemySetPerDay[] EnemySetPerDay { get; set; } = Array.Empty<SerializableEnemySetPerDay>();

    [JsonIgnore]
    public string Patch => "EnemySets/" + Name;

    [JsonIgnore]
    public object InstanceObject => this;

    public void CreateAsset()
    {
    }

    /// <summary>
    /// Finds every set's templates once and leaves out the sets that could never end, logging an error that names
    /// the asset, the set and its day. A raft name without a template leaves the set in play without a raft, as a
    /// day whose set has no raft plays the last set.
    /// </summary>
    public void Resolve(IEnemyTemplates templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        if (_resolved) return;
        _resolved = true;
        var kept = new List<SerializableEnemySetPerDay>(EnemySetPerDay.Length);
        for (var i = 0; i < EnemySetPerDay.Length; i++)
        {
            var set = EnemySetPerDay[i];
            var problem = Prepare(set, templates);
            if (problem is null) kept.Add(set);
            else Log.Error($"EnemySets '{Name}': set {i} for day {set.DayId} {problem}; it is left out.");
        }
        EnemySetPerDay = kept.ToArray();
    }

    /// <summary>
    /// The set that plays on <paramref name="day"/>: the first set of that day with a raft, else the last set.
    /// </summary>
    public SerializableEnemySetPerDay ChooseSet(int day)
    {
        for (var i = 0; i < EnemySetPerDay.Length; i++)
        {
            var set = EnemySetPerDay[i];
            if (set.DayId != day) continue;
            if (set.EnemyRaft is not null) return set;
            break;
        }
        return EnemySetPerDay[^1];
    }

    /// <summary>Why the asset cannot give a battle at all, or none when it can.</summary>
    public string? Unplayable()
    {
        if (EnemySetPerDay.Length == 0) return $"EnemySets '{Name}' has no set of enemies, so no battle can start";
        if (EnemySetPerDay[^1].EnemyRaft is null)
            return $"EnemySets '{Name}': its last set (day {EnemySetPerDay[^1].DayId}) names no raft the game knows, so no battle can fall back on it";
        return null;
    }

    private string? Prepare(SerializableEnemySetPerDay set, IEnemyTemplates templates)
    {
        if (set.HumanQueueNames.Length == 0) return "has an empty crew queue, so the battle could never be won";
        var crew = new Engine.Objects.Template<NPC.HumanBase>[set.HumanQueueNames.Length];
        for (var i = 0; i < crew.Length; i++)
        {
            var name = set.HumanQueueNames[i];
            if (templates.FindCrew(name) is not { } template) return $"names a crew member '{name}' that the game does not know";
            crew[i] = template;
        }
        set.HumanQueue = crew;
        set.EnemyRaft = templates.FindRaft(set.EnemyRaftName, out var spawnPoints);
        if (set.EnemyRaft is not null && spawnPoints < 1)
            return $"sends the raft '{set.EnemyRaftName}', which has no spawn points, so its crew could never come on board";
        if (set.EnemyRaft is null) Log.Warning($"EnemySets '{Name}': no raft is named '{set.EnemyRaftName}'; day {set.DayId} plays the last set.");
        return null;
    }
}
