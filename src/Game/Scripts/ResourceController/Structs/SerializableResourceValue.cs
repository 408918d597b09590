using Engine.Resources;
using Game.Scripts.ResourceController.Enums;

namespace Game.Scripts.ResourceController.Structs;

/// <summary>Pickups of one kind in a band: how many, and how many units each holds.</summary>
public sealed class SerializableResourceValue
{
    public EResourceType ResourceType { get; set; }

    /// <summary>How many pickups of this value the band holds.</summary>
    [ConfigRange(0, 1000)]
    public int Count { get; set; }

    /// <summary>Units in each pickup.</summary>
    [ConfigRange(0, 1_000_000)]
    public int Price { get; set; }
}
