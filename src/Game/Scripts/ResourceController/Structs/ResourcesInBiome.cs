using System.Text.Json.Serialization;
using Engine.Resources;
using Game.Scripts.Core;

namespace Game.Scripts.ResourceController.Structs;

/// <summary>What floats in a biome's water, day by day and depth band by depth band.</summary>
public sealed class ResourcesInBiome : ConfigAsset, IWindowObject
{
    /// <summary>The days' layouts; a day without an entry uses the last one.</summary>
    [ConfigNotEmpty]
    public SerializableResourcesPerDay[] ResourcesPerDay { get; set; } = Array.Empty<SerializableResourcesPerDay>();

    [JsonIgnore]
    public string Patch => "Resources/" + Name;

    [JsonIgnore]
    public object InstanceObject => this;

    public void CreateAsset()
    {
    }
}
