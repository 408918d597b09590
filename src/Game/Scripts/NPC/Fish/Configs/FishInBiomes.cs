using System.Text.Json.Serialization;
using Engine.Resources;
using Game.Scripts.Core;
using Game.Scripts.NPC.Fish.Configs.Structs;

namespace Game.Scripts.NPC.Fish.Configs;

/// <summary>One biome's fish table: per day, depth bands and how many fish of which level swim in each.</summary>
public sealed class FishInBiomes : ConfigAsset, IWindowObject
{
    /// <summary>The name of the general fish settings the table draws its template and records from.</summary>
    [JsonPropertyName("FishConfig")]
    public string FishConfigName { get; set; } = string.Empty;

    /// <summary>The general fish settings; the content that builds the level finds them by <see cref="FishConfigName"/>.</summary>
    [JsonIgnore]
    public GeneralFishConfig? FishConfig { get; set; }

    /// <summary>The days, each with its bands.</summary>
    [ConfigNotEmpty]
    public SerializableFishPerDay[] FishPerDays { get; set; } = Array.Empty<SerializableFishPerDay>();

    [JsonIgnore]
    public string Patch => "Fish/" + Name;

    [JsonIgnore]
    public object InstanceObject => this;

    public void CreateAsset()
    {
    }
}
