namespace Engine.Physics;

/// <summary>A set of layers as a 32-bit mask: bit n stands for layer n.</summary>
public readonly record struct LayerMask(int Value)
{
    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The mask of the named layers; unknown names are skipped.</summary>
    public static LayerMask GetMask(params string[] layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        var value = 0;
        foreach (var name in layerNames)
        {
            var layer = Layers.NameToLayer(name);
            if (layer >= 0) value |= 1 << layer;
        }
        return new LayerMask(value);
    }

    /// <inheritdoc cref="Layers.NameToLayer"/>
    public static int NameToLayer(string? layerName) => Layers.NameToLayer(layerName);

    /// <inheritdoc cref="Layers.LayerToName"/>
    public static string LayerToName(int layer) => Layers.LayerToName(layer);
}
