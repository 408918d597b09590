using Engine.Resources;
using System.Text.Json.Serialization;

namespace Game.Scripts.Player.HeroPumping.Structs;

/// <summary>The values of one upgrade level, as the designers fill them in; all zeros is the empty record.</summary>
public record struct SerializablePlayerUpgradesStruct : IConfigRules
{
    /// <summary>How much wood the player can carry.</summary>
    public int Capacity { get; set; }

    /// <summary>The fish level shown for this level.</summary>
    public int FishLevels { get; set; }

    /// <summary>Safe diving depth in metres.</summary>
    public float MaxDepth { get; set; }

    public float MaxHealth { get; set; }

    /// <summary>Walking speed on the raft.</summary>
    public float RaftSpeed { get; set; }

    /// <summary>Swimming speed.</summary>
    public float WaterSpeed { get; set; }

    /// <summary>True when every value is 0, which is also what a level without a row gives.</summary>
    [JsonIgnore]
    public readonly bool IsEmpty => this == default;

    /// <summary>A filled row needs room for wood, some depth, health and both speeds; the empty row is allowed as it is.</summary>
    public readonly IEnumerable<ConfigProblem> BrokenRules()
    {
        if (IsEmpty) yield break;
        if (Capacity is < 1 or > 1_000_000) yield return new ConfigProblem(nameof(Capacity), $"must be from 1 to 1000000, got {Capacity}");
        if (FishLevels is < 0 or > 1_000_000) yield return new ConfigProblem(nameof(FishLevels), $"must be from 0 to 1000000, got {FishLevels}");
        foreach (var (name, value, max) in new[] { (nameof(MaxDepth), MaxDepth, 10_000f), (nameof(MaxHealth), MaxHealth, 1_000_000f), (nameof(RaftSpeed), RaftSpeed, 1_000f), (nameof(WaterSpeed), WaterSpeed, 1_000f) })
            if (!(value > 0f && value <= max)) yield return new ConfigProblem(name, $"must be more than 0 and at most {max}, got {value.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
    }
}
