using Engine.Resources;
using System.Text.Json.Serialization;
using Engine.Objects;

namespace Game.Scripts.ResourceController.Structs;

/// <summary>A depth band: a height range and what floats in it.</summary>
public sealed class SerializableResourcesPerLevel
{
    /// <summary>One end of the band's height range (heights are negative under the surface).</summary>
    [ConfigRange(-10_000, 10_000)]
    public float yMax { get; set; }

    /// <summary>The other end.</summary>
    [ConfigRange(-10_000, 10_000)]
    public float yMin { get; set; }

    public SerializableResourceValue[] Resources { get; set; } = Array.Empty<SerializableResourceValue>();

    /// <summary>The band's uncollected pickups of the current layout; filled and emptied during play.</summary>
    [JsonIgnore]
    public List<Transform> Transforms { get; } = new();
}
