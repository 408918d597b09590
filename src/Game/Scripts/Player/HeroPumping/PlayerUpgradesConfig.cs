using System.Text.Json.Serialization;
using Engine.Resources;
using Game.Scripts.Core;
using Game.Scripts.Player.HeroPumping.Structs;

/// <summary>The upgrade table: one row of values per level.</summary>
public sealed class PlayerUpgradesConfig : ConfigAsset, IWindowObject, IConfigRules
{
    /// <summary>The highest level a row may be for.</summary>
    public const int MaxLevel = 1_000_000;

    private readonly Dictionary<int, SerializablePlayerUpgradesStruct> _upgradesDictionary = new();

    /// <summary>Each level and its values, as the designers list them.</summary>
    [ConfigNotEmpty]
    public SerializablePair<int, SerializablePlayerUpgradesStruct>[] LevelUpgradesPairs { get; set; } =
        Array.Empty<SerializablePair<int, SerializablePlayerUpgradesStruct>>();

    [JsonIgnore]
    public string Patch => "Player/Upgrades";

    [JsonIgnore]
    public object InstanceObject => this;

    public void CreateAsset()
    {
    }

    /// <summary>
    /// Every level gets its row: the rows cover each level from 0 or 1 up to the last one, so that no step or saved
    /// level lands on a level without values. A level listed twice plays its first row.
    /// </summary>
    public IEnumerable<ConfigProblem> BrokenRules()
    {
        for (var i = 0; i < LevelUpgradesPairs.Length; i++)
            if (LevelUpgradesPairs[i].Key is < 0 or > MaxLevel)
                yield return new ConfigProblem($"LevelUpgradesPairs[{i}].Key", $"must be from 0 to {MaxLevel}, got {LevelUpgradesPairs[i].Key}");
        if (LevelUpgradesPairs.Length == 0) yield break;
        var levels = new SortedSet<int>(LevelUpgradesPairs.Select(p => p.Key));
        if (levels.Min is not (0 or 1))
            yield return new ConfigProblem("LevelUpgradesPairs", $"must start at level 0 or 1, but its lowest level is {levels.Min}");
        var expected = levels.Min;
        foreach (var level in levels)
        {
            if (level != expected)
            {
                yield return new ConfigProblem("LevelUpgradesPairs",
                    $"has no row for level {expected}: the rows must cover every level from {levels.Min} to the last one ({levels.Max})");
                yield break;
            }
            expected++;
        }
    }

    /// <summary>Rebuilds the level map from the pairs; the first pair of a level wins.</summary>
    public void InitializeDictionary()
    {
        _upgradesDictionary.Clear();
        LastLevel = 0;
        FirstLevel = LevelUpgradesPairs.Length == 0 ? 0 : int.MaxValue;
        foreach (var pair in LevelUpgradesPairs)
        {
            _upgradesDictionary.TryAdd(pair.Key, pair.Value);
            LastLevel = Math.Max(LastLevel, pair.Key);
            FirstLevel = Math.Min(FirstLevel, pair.Key);
        }
    }

    /// <summary>The lowest level the table has a row for.</summary>
    [JsonIgnore]
    public int FirstLevel { get; private set; }

    /// <summary>The highest level the table has a row for; no step or purchase goes past it.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public int LastLevel { get; private set; }

    /// <summary>The values of the level; the empty record when the table has no such level.</summary>
    public SerializablePlayerUpgradesStruct GetValue(int level) =>
        _upgradesDictionary.TryGetValue(level, out var values) ? values : default;
}
