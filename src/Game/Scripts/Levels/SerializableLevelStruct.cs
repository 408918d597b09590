using Game.Scripts.Levels.Enums;
using Game.Scripts.UI.DayProgress.Enums;

/// <summary>One level of the level list: its scene, biome and day kind.</summary>
public sealed class SerializableLevelStruct
{
    public EDayType DayType { get; set; }

    public EBiomeType BiomeType { get; set; }

    public SerializableScene Scene { get; set; } = new();
}
