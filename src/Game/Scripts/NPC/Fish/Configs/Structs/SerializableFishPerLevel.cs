namespace Game.Scripts.NPC.Fish.Configs.Structs;

/// <summary>One depth band, in world heights, and its fish.</summary>
public sealed class SerializableFishPerLevel
{
    public float yMax { get; set; }

    public float yMin { get; set; }

    public SerializableFishLevelsCount[] FishCount { get; set; } = Array.Empty<SerializableFishLevelsCount>();
}
