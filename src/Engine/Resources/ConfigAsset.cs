using System.Text.Json.Serialization;

namespace Engine.Resources;

/// <summary>A designer-made configuration asset, read from a JSON file; its name is the file's name.</summary>
public abstract class ConfigAsset
{
    /// <summary>The asset's name (the file name without extension); set by the loader.</summary>
    [JsonIgnore]
    public string Name { get; internal set; } = string.Empty;

    /// <summary>True until the asset database that loaded it is unloaded.</summary>
    [JsonIgnore]
    public bool IsLoaded { get; internal set; } = true;
}
