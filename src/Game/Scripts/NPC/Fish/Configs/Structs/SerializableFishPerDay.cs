/*
 * Pairs a day number with its depth bands, as one entry of FishInBiomes.FishPerDays.
 */
using Engine.Resources;
namespace Game.Scripts.NPC.Fish.Configs.Structs;

/// <summary>The fish of one day.</summary>
public sealed class SerializableFishPerDay
{
    [ConfigRange(0, 1_000_000)]
    public int DayId { get; set; }

    public SerializableFishPerLevel[] FishPerLevels { get; set; } = Array.Empty<SerializableFishPerLevel>();
}
