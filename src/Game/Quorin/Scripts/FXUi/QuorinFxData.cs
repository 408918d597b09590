using System.Numerics;
using System.Text.Json.Serialization;
using Engine.Objects;
using Engine.Resources;

/// <summary>The interface-effects pop-ups: the canvas they appear on, where, and the emoji templates of each mood.</summary>
public sealed class QuorinFxData : ConfigAsset
{
    /// <summary>The name under which the game loads this asset.</summary>
    public const string AssetName = "QuorinFXUiData";

    /// <summary>The name of the canvas template that holds the pop-ups.</summary>
    [JsonPropertyName("CanvasPrefab")]
    public string CanvasPrefabName { get; set; } = string.Empty;

    /// <summary>The pop-up's local position on the canvas, in reference pixels.</summary>
    [JsonPropertyName("PositionSpawn")]
    public Point PositionSpawnPoint { get; set; } = new();

    /// <summary>Names of the positive emoji templates.</summary>
    [JsonPropertyName("PositiveEmojies")]
    public string[] PositiveEmojiesNames { get; set; } = Array.Empty<string>();

    /// <summary>Names of the negative emoji templates.</summary>
    [JsonPropertyName("NegativaEmojies")]
    public string[] NegativaEmojiesNames { get; set; } = Array.Empty<string>();

    [JsonIgnore]
    public Vector3 PositionSpawn => new(PositionSpawnPoint.X, PositionSpawnPoint.Y, PositionSpawnPoint.Z);

    /// <summary>The canvas template, found by <see cref="CanvasPrefabName"/>.</summary>
    [JsonIgnore]
    public Template? CanvasPrefab { get; set; }

    [JsonIgnore]
    public Template[] PositiveEmojies { get; set; } = Array.Empty<Template>();

    [JsonIgnore]
    public Template[] NegativaEmojies { get; set; } = Array.Empty<Template>();

    /// <summary>Finds every named template; fails naming the first that the catalogue does not know.</summary>
    public void ResolveTemplates(Func<string, Template> find)
    {
        ArgumentNullException.ThrowIfNull(find);
        CanvasPrefab ??= find(CanvasPrefabName);
        if (PositiveEmojies.Length != PositiveEmojiesNames.Length) PositiveEmojies = Array.ConvertAll(PositiveEmojiesNames, n => find(n));
        if (NegativaEmojies.Length != NegativaEmojiesNames.Length) NegativaEmojies = Array.ConvertAll(NegativaEmojiesNames, n => find(n));
    }

    /// <summary>A point as the file writes it.</summary>
    public sealed class Point
    {
        public float X { get; set; }
        public float Y { get; set; }
        public float Z { get; set; }
    }
}
