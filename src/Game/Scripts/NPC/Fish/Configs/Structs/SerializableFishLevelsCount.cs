using Engine.Resources;
namespace Game.Scripts.NPC.Fish.Configs.Structs;

/// <summary>How many fish of which level.</summary>
public sealed class SerializableFishLevelsCount
{
    [ConfigRange(0, 1000)]
    public int Count { get; set; }

    [ConfigRange(0, 1_000_000)]

    public int FishLevel { get; set; }
}
