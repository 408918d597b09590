/*
 * Builds a short C#-style type name by recursing through array elements and generic arguments.
 */
namespace Engine.Injection;

/// <summary>Readable class names for messages: "List&lt;Fish&gt;", "UIWindow[]".</summary>
internal static class TypeNames
{
    public static string Of(Type type)
    {
        if (type.IsArray) return Of(type.GetElementType()!) + "[]";
        if (!type.IsGenericType) return type.Name;
        var name = type.Name;
        var tick = name.IndexOf('`');
        // A type nested in a generic one may have no tick, so nothing is cut.
        if (tick >= 0) name = name[..tick];
        return name + "<" + string.Join(", ", type.GetGenericArguments().Select(Of)) + ">";
    }
}
