/*
 * Reflects over one engine type at a time and lists the types of the engine assembly it refers to,
 * which the layer tests turn into folder-to-folder arrows. Uses walks the type's declaration and
 * then its methods and constructors; BodyUses decodes each body's IL and yields raw types, and
 * Flatten reduces every type found to engine types only. Results are lazy and may repeat, so
 * callers remove duplicates. A nested type is not folded into its outer one here: callers pass
 * each type of the assembly in turn and use Outermost for naming.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace RaftGame.Tests.Structure;

/// <summary>
/// Which engine types each engine type uses: in its base types and members and in the bodies of its methods (read
/// from their IL), so a use is found however the source spells the name.
/// </summary>
internal static class EngineReferences
{
    /// <summary>
    /// Inside this class the simple name Engine means this field, so the namespace needs global::
    /// in front.
    /// </summary>
    public static readonly Assembly Engine = typeof(global::Engine.App.EngineContext).Assembly;

    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the signed 16-bit value, so two-byte opcodes have negative keys: ceq, 0xFE01, is
    /// stored under -511. A lookup must cast to short the same way.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>The engine folder a type belongs to: the second part of its namespace (Engine.Input.Actions is Input).</summary>
    public static string FolderOf(Type type)
    {
        // A type with no namespace, or one outside Engine, gives "", which callers skip.
        var parts = (type.Namespace ?? "").Split('.');
        return parts.Length > 1 && parts[0] == "Engine" ? parts[1] : "";
    }

    /// <summary>The outermost declaring type: a closure or a state machine counts as the method's own type.</summary>
    public static Type Outermost(Type type)
    {
        while (type.DeclaringType is not null) type = type.DeclaringType;
        return type;
    }

    /// <summary>Every engine type <paramref name="type"/> uses, with the member of <paramref name="type"/> that uses it.</summary>
    public static IEnumerable<(Type Used, string Where, bool FromStatic)> Uses(Type type)
    {
        foreach (var t in Flatten(type.BaseType)) yield return (t, "base type", false);
        foreach (var i in type.GetInterfaces())
        foreach (var t in Flatten(i)) yield return (t, "interface", false);
        foreach (var field in type.GetFields(Declared))
        foreach (var t in Flatten(field.FieldType)) yield return (t, field.Name, field.IsStatic);
        foreach (var property in type.GetProperties(Declared))
        foreach (var t in Flatten(property.PropertyType)) yield return (t, property.Name, property.GetMethod?.IsStatic ?? property.SetMethod?.IsStatic ?? false);
        foreach (var e in type.GetEvents(Declared))
        foreach (var t in Flatten(e.EventHandlerType)) yield return (t, e.Name, e.AddMethod?.IsStatic ?? false);
        // The flags include static constructors, so types used only in static field initialisers
        // are found too.
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo info)
                foreach (var t in Flatten(info.ReturnType)) yield return (t, method.Name, method.IsStatic);
            foreach (var p in method.GetParameters())
            foreach (var t in Flatten(p.ParameterType)) yield return (t, method.Name, method.IsStatic);
            foreach (var used in BodyUses(method))
            foreach (var t in Flatten(used)) yield return (t, method.Name, method.IsStatic);
        }
    }

    private static IEnumerable<Type> Flatten(Type? type)
    {
        // A generic parameter reports the assembly that declares it, so without this check an
        // engine type's own T would pass as an engine type.
        if (type is null || type.IsGenericParameter) yield break;
        if (type.HasElementType)
        {
            foreach (var t in Flatten(type.GetElementType())) yield return t;
            yield break;
        }
        // Constructed generics are reported as their definition, and their arguments separately:
        // Dictionary<string, Camera[]> yields just Camera.
        if (type.Assembly == Engine) yield return type.IsGenericType ? type.GetGenericTypeDefinition() : type;
        if (!type.IsGenericType || type.IsGenericTypeDefinition) yield break;
        foreach (var argument in type.GetGenericArguments())
        foreach (var t in Flatten(argument)) yield return t;
    }

    private static IEnumerable<Type> BodyUses(MethodBase method)
    {
        MethodBody? body;
        // A yield return may not stand in a try block with a catch, so only the fetch is guarded.
        // Abstract methods have no body and give null.
        try { body = method.GetMethodBody(); }
        catch (InvalidOperationException) { yield break; }
        if (body is null) yield break;
        foreach (var local in body.LocalVariables) yield return local.LocalType;
        var il = body.GetILAsByteArray() ?? [];
        // Tokens in generic code can refer to T of the type or method; ResolveMember needs these
        // arguments to resolve them.
        var typeArguments = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var i = 0;
        while (i < il.Length)
        {
            var code = il[i] == 0xFE ? OpCodesByValue[(short)(0xFE00 | il[i + 1])] : OpCodesByValue[il[i]];
            // The index now stands on the operand. Each case must advance by exactly the operand's
            // size, or the following bytes are read as wrong opcodes.
            i += code.Size;
            switch (code.OperandType)
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar: i += 1; break;
                case OperandType.InlineVar: i += 2; break;
                case OperandType.InlineI8 or OperandType.InlineR: i += 8; break;
                // A 4-byte count, then 4 bytes per target: three targets take 4 + 4 * 3 = 16
                // bytes.
                case OperandType.InlineSwitch: i += 4 + 4 * BitConverter.ToInt32(il, i); break;
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType:
                    var member = method.Module.ResolveMember(BitConverter.ToInt32(il, i), typeArguments, methodArguments);
                    i += 4;
                    if (member is Type t) yield return t;
                    else if (member?.DeclaringType is { } declaring) yield return declaring;
                    if (member is MethodInfo called)
                    {
                        yield return called.ReturnType;
                        if (called.IsGenericMethod)
                            foreach (var argument in called.GetGenericArguments()) yield return argument;
                    }
                    if (member is FieldInfo field) yield return field.FieldType;
                    break;
                // The remaining operand kinds, such as long branches, 32-bit integers, strings and
                // short floats, take 4 bytes.
                default: i += 4; break;
            }
        }
    }
}
