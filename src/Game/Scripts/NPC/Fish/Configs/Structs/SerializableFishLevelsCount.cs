namespace Game.Scripts.NPC.Fish.Configs.Structs;

/// <summary>How many fish of which level.</summary>
public sealed class SerializableFishLevelsCount
{
    public int Count { get; set; }

    public int FishLevel { get; set; }
}
