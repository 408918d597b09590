using System.Numerics;
using System.Text.Json.Serialization;
using Engine.Animation;
using Engine.Resources;
using Game.Scripts.Core;

namespace Game.Scripts.Player.PlayerController;

/// <summary>The player's movement, turning and jump values; designer data, read-only for the game.</summary>
public sealed class EntityPlayerSettings : ConfigAsset, IWindowObject, IConfigRules
{
    /// <summary>Turn rate on the raft: 360 × value degrees per second.</summary>
    [JsonInclude]
    [ConfigRange(0, 100, MinExclusive = true)]
    public float SpeedRotateRaft { get; internal set; }

    /// <summary>Turn rate in the water: 360 × value degrees per second.</summary>
    [JsonInclude]
    [ConfigRange(0, 100, MinExclusive = true)]
    public float SpeedRotateWater { get; internal set; }

    /// <summary>Rate at which the walk or swim animation value falls to 0 once the stick is released.</summary>
    [JsonInclude]
    [ConfigRange(0, 1000, MinExclusive = true)]
    public float SpeedStopAnimation { get; internal set; }

    /// <summary>Height at and above which the swimmer cannot move up.</summary>
    [JsonInclude]
    [ConfigRange(-1000, 1000)]
    public float MaxHeightMoveWater { get; internal set; }

    /// <summary>x = lowest, y = highest x position at which the swimmer can still move outward.</summary>
    [JsonIgnore]
    public Vector2 MinMaxHorizontal { get => new(MinMaxHorizontalRange.X, MinMaxHorizontalRange.Y); internal set => MinMaxHorizontalRange = new Range2 { X = value.X, Y = value.Y }; }

    /// <summary>Height profile of the jump into the water over its progress 0..1.</summary>
    [JsonInclude]
    public AnimationCurve CurveJump { get; internal set; } = new();

    /// <summary>Height scale of <see cref="CurveJump"/>.</summary>
    [JsonInclude]
    [ConfigRange(0, 100)]
    public float HeightJump { get; internal set; }

    /// <summary>Progress per second of the jump into the water.</summary>
    [JsonInclude]
    [ConfigRange(0, 100, MinExclusive = true)]
    public float SpeedJump { get; internal set; }

    /// <summary>Horizontal length of the jump into the water along the model's facing.</summary>
    [JsonInclude]
    [ConfigRange(0, 100)]
    public float DistanceJump { get; internal set; }

    /// <summary>Height profile of the jump onto the raft.</summary>
    [JsonInclude]
    public AnimationCurve CurveJumpRaft { get; internal set; } = new();

    /// <summary>Progress per second of the jump onto the raft.</summary>
    [JsonInclude]
    [ConfigRange(0, 100, MinExclusive = true)]
    public float SpeedJumpToRaft { get; internal set; }

    /// <summary>Height scale of <see cref="CurveJumpRaft"/>.</summary>
    [JsonInclude]
    [ConfigRange(0, 100)]
    public float HeightJumpToRaft { get; internal set; }

    [JsonInclude]
    [JsonPropertyName("MinMaxHorizontal")]
    internal Range2 MinMaxHorizontalRange { get; set; } = new();

    [JsonIgnore]
    public string Patch => "Player/Settings";

    [JsonIgnore]
    public object InstanceObject => this;

    public void CreateAsset()
    {
    }

    public IEnumerable<ConfigProblem> BrokenRules()
    {
        if (MinMaxHorizontalRange.X >= MinMaxHorizontalRange.Y)
            yield return new ConfigProblem("MinMaxHorizontal", $"X (the lowest) must be below Y (the highest), got {MinMaxHorizontalRange.X.ToString(System.Globalization.CultureInfo.InvariantCulture)} and {MinMaxHorizontalRange.Y.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
    }

    /// <summary>A pair of numbers as the designers write it: { "X": lowest, "Y": highest }.</summary>
    public sealed class Range2
    {
        [JsonInclude]
        [ConfigRange(-10_000, 10_000)]
        public float X { get; set; }

        [JsonInclude]
        [ConfigRange(-10_000, 10_000)]
        public float Y { get; set; }
    }
}
