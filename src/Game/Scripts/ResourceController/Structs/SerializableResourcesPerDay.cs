using Engine.Resources;

namespace Game.Scripts.ResourceController.Structs;

/// <summary>One day's layout: its depth bands in layout order.</summary>
public sealed class SerializableResourcesPerDay
{
    /// <summary>The day (from 0) the entry is for.</summary>
    [ConfigRange(0, 1_000_000)]
    public int DayId { get; set; }

    public SerializableResourcesPerLevel[] ResourcesPerLevel { get; set; } = Array.Empty<SerializableResourcesPerLevel>();
}
