namespace Engine.Physics;

/// <summary>
/// The names of the current run's 32 object layers. The engine names "Default" 0, "Water" 4 and "UI" 5; the game names the
/// others it uses at start-up.
/// </summary>
public static class Layers
{
    public const int Count = 32;

    private static string?[] Names => App.EngineContext.Current.LayerNames;

    /// <summary>Names a layer; a name may name one layer only.</summary>
    public static void Define(int layer, string name)
    {
        if ((uint)layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer number lies in 0..31.");
        ArgumentException.ThrowIfNullOrEmpty(name);
        var existing = NameToLayer(name);
        if (existing >= 0 && existing != layer) throw new InvalidOperationException($"Layer name '{name}' already names layer {existing}.");
        Names[layer] = name;
    }

    /// <summary>The number of the named layer, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string? name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (var i = 0; i < Count; i++)
            if (string.Equals(Names[i], name, StringComparison.Ordinal)) return i;
        return -1;
    }

    /// <summary>The name of a layer, or an empty text for an unnamed one.</summary>
    public static string LayerToName(int layer) => (uint)layer < Count ? Names[layer] ?? string.Empty : string.Empty;

    internal static void SetDefaults(string?[] names)
    {
        Array.Clear(names);
        names[0] = "Default";
        names[4] = "Water";
        names[5] = "UI";
    }
}
