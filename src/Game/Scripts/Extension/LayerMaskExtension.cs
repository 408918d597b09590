using Engine.Physics;

namespace Game.Scripts.Extension;

/// <summary>
/// Bit tests and combinations of layer masks, for a plain 32-bit mask and for a layer mask alike. A layer number
/// selects bit (number mod 32).
/// </summary>
public static class LayerMaskExtension
{
    public static int Inverse(this int mask) => ~mask;

    public static LayerMask Inverse(this LayerMask mask) => ~mask.Value;

    public static int Combined(this int mask, int other) => mask | other;

    public static LayerMask Combined(this LayerMask mask, LayerMask other) => mask.Value | other.Value;

    /// <summary>True when bit (<paramref name="value"/> mod 32) of the mask is set.</summary>
    public static bool Includes(this int mask, int value) => (mask & (1 << (value & 31))) != 0;

    /// <summary>True when bit (<paramref name="value"/> mod 32) of the mask is set.</summary>
    public static bool Includes(this LayerMask mask, int value) => mask.Value.Includes(value);

    /// <summary>True when the named layer is in the mask; false for a name no layer has.</summary>
    public static bool Includes(this int mask, string layerName)
    {
        var layer = LayerMask.NameToLayer(layerName);
        return layer >= 0 && mask.Includes(layer);
    }

    public static bool Includes(this LayerMask mask, string layerName) => mask.Value.Includes(layerName);

    /// <summary>True when every listed layer is in the mask (and for an empty list).</summary>
    public static bool IncludesAll(this int mask, IEnumerable<int> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        foreach (var value in values)
            if (!mask.Includes(value)) return false;
        return true;
    }

    public static bool IncludesAll(this LayerMask mask, IEnumerable<int> values) => mask.Value.IncludesAll(values);

    /// <summary>True when any listed layer is in the mask; false for an empty list.</summary>
    public static bool IncludesAny(this int mask, IEnumerable<int> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        foreach (var value in values)
            if (mask.Includes(value)) return true;
        return false;
    }

    public static bool IncludesAny(this LayerMask mask, IEnumerable<int> values) => mask.Value.IncludesAny(values);
}
