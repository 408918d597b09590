using System.Text.Json.Serialization;

namespace Game.Scripts.Player.HeroPumping.Structs;

/// <summary>The values of one upgrade level, as the designers fill them in; all zeros is the empty record.</summary>
public record struct SerializablePlayerUpgradesStruct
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
}
