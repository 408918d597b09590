using System.Text.Json.Serialization;
using Engine.Objects;
using Engine.Resources;
using Game.Scripts.Core;
using Game.Scripts.NPC.Fish;

/// <summary>The fish of every biome: the fish template and one record per fish level.</summary>
public sealed class GeneralFishConfig : ConfigAsset, IWindowObject
{
    /// <summary>The name of the fish template, as the game's templates know it.</summary>
    [JsonPropertyName("FishPrefab")]
    public string FishPrefabName { get; set; } = string.Empty;

    /// <summary>The fish template; the content that builds the level finds it by <see cref="FishPrefabName"/>.</summary>
    [JsonIgnore]
    public Template<BaseFish>? FishPrefab { get; set; }

    /// <summary>One record per fish level.</summary>
    [ConfigNotEmpty]
    public FishData[] FishData { get; set; } = Array.Empty<FishData>();

    [JsonIgnore]
    public string Patch => "Fish/GeneralFishSettings";

    [JsonIgnore]
    public object InstanceObject => this;

    public void CreateAsset()
    {
    }

    /// <summary>Orders the records by level, keeping the order of equal levels.</summary>
    public void Sort() => FishData = FishData.OrderBy(d => d.Level).ToArray();
}
