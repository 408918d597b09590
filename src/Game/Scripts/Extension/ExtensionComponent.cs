using System.Reflection;
using Engine.Objects;

namespace Game.Scripts.Extension;

/// <summary>Copies one component's state into another of the same class.</summary>
public static class ExtensionComponent
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Copies the members that the exact class of <paramref name="comp"/> declares itself: first every writable
    /// property (a property that fails to copy is skipped), then every field. None when the two classes differ.
    /// </summary>
    public static T? GetCopyOf<T>(this Component comp, T other) where T : Component
    {
        var type = comp.GetType();
        if (type != other.GetType()) return null;

        foreach (var property in type.GetProperties(Declared))
        {
            if (!property.CanWrite) continue;
            try { property.SetValue(comp, property.GetValue(other)); }
            catch
            {
                // A property that will not copy (an indexer, a setter that throws) is skipped on purpose.
            }
        }

        foreach (var field in type.GetFields(Declared)) field.SetValue(comp, field.GetValue(other));

        return comp as T;
    }
}
