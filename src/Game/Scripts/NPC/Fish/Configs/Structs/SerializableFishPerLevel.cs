using Engine.Resources;
namespace Game.Scripts.NPC.Fish.Configs.Structs;

/// <summary>One depth band, in world heights, and its fish.</summary>
public sealed class SerializableFishPerLevel
{
    [ConfigRange(-10_000, 10_000)]
    public float yMax { get; set; }

    [ConfigRange(-10_000, 10_000)]

    public float yMin { get; set; }

    public SerializableFishLevelsCount[] FishCount { get; set; } = Array.Empty<SerializableFishLevelsCount>();
}
