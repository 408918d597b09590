/*
 * Config data that BiomesSceneManager walks in its constructor, taking each entry's scene name as
 * a unique key and rejecting an empty list.
 */
using System.Text.Json.Serialization;
using Engine.Resources;
using Game.Scripts.Core;

/// <summary>The level list, in play order.</summary>
public sealed class BiomesConfig : ConfigAsset, IWindowObject
{
    [ConfigNotEmpty]
    public SerializableLevelStruct[] Levels { get; set; } = Array.Empty<SerializableLevelStruct>();

    [JsonIgnore]
    public string Patch => "Biomes/BiomesConfig";

    [JsonIgnore]
    public object InstanceObject => this;

    public void CreateAsset()
    {
    }
}
