using Engine.Resources;
using System.Text.Json.Serialization;
using Engine.Objects;
using Game.Scripts.NPC;
using Game.Scripts.NPC.Fish;

namespace Game.Scripts.BattleMode;

/// <summary>One day's battle: the raft that comes, its crew in boarding order and the raft's own loot.</summary>
public sealed class SerializableEnemySetPerDay
{
    /// <summary>The day the set is for.</summary>
    [ConfigRange(0, 1_000_000)]
    public int DayId { get; set; }

    /// <summary>The name of the raft template, as the game's templates know it.</summary>
    [JsonPropertyName("EnemyRaft")]
    [ConfigNotEmpty]
    public string EnemyRaftName { get; set; } = string.Empty;

    /// <summary>The raft template, found by <see cref="EnemyRaftName"/>; none when no template has that name.</summary>
    [JsonIgnore]
    public Template<EnemyRaft>? EnemyRaft { get; set; }

    /// <summary>The names of the crew templates, in boarding order.</summary>
    [JsonPropertyName("HumanQueue")]
    [ConfigNotEmpty]
    public string[] HumanQueueNames { get; set; } = Array.Empty<string>();

    /// <summary>The crew templates, in boarding order.</summary>
    [JsonIgnore]
    public Template<HumanBase>[] HumanQueue { get; set; } = Array.Empty<Template<HumanBase>>();

    /// <summary>What the raft drops when it is sunk.</summary>
    public DropItems[] DropItems { get; set; } = Array.Empty<DropItems>();
}
