using System.Reflection;
using Engine.Resources;

namespace Game.Content;

/// <summary>
/// The game's configuration types, found rather than listed: every concrete configuration-asset class of the
/// game's code. A new designer table is a class deriving from <see cref="ConfigAsset"/> plus its files in
/// <c>Configs/&lt;ClassName&gt;/</c>; start-up then reads every file of it strictly.
/// </summary>
public static class ConfigAssetTypes
{
    /// <summary>Every public, concrete <see cref="ConfigAsset"/> class of the assembly, ordered by name.</summary>
    public static IReadOnlyList<Type> In(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var types = assembly.GetExportedTypes()
            .Where(t => t.IsClass && !t.IsAbstract && typeof(ConfigAsset).IsAssignableFrom(t))
            .ToList();
        types.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        for (var i = 1; i < types.Count; i++)
            if (types[i].Name == types[i - 1].Name)
                throw new InvalidOperationException(
                    $"Two configuration types share the folder Configs/{types[i].Name}: {types[i - 1].FullName} and {types[i].FullName}.");
        return types;
    }
}
