using System.Reflection;

namespace RaftGame.Tests.Support;

/// <summary>
/// Counts, by type, every object reachable from a root through its fields, as a heap snapshot of one run would:
/// what a day leaves behind shows as a type whose count grows from one snapshot to the next.
/// </summary>
public sealed class LiveObjectCensus
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldsOf = new();

    private LiveObjectCensus(Dictionary<Type, int> counts, int delegates, Dictionary<string, int> listeners)
    {
        Counts = counts;
        Subscribers = delegates;
        Listeners = listeners;
    }

    /// <summary>Listeners by the field that holds them, "Type.field".</summary>
    public IReadOnlyDictionary<string, int> Listeners { get; }

    /// <summary>Reachable objects by type.</summary>
    public IReadOnlyDictionary<Type, int> Counts { get; }

    /// <summary>Delegates reachable, each one of an invocation list counted: the listeners held.</summary>
    public int Subscribers { get; }

    public int Total => Counts.Values.Sum();

    public static LiveObjectCensus Of(object root)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var counts = new Dictionary<Type, int>();
        var delegates = 0;
        var listeners = new Dictionary<string, int>();
        var pending = new Stack<object>();
        pending.Push(root);
        while (pending.Count > 0)
        {
            var item = pending.Pop();
            if (!seen.Add(item)) continue;
            var type = item.GetType();
            // A boxed value (an entry of a set or a table) is walked, not counted: it is room, not an object.
            if (!type.IsValueType) counts[type] = counts.GetValueOrDefault(type) + 1;
            if (item is string) continue;
            if (item is Delegate d)
            {
                foreach (var one in d.GetInvocationList())
                {
                    delegates++;
                    if (one.Target is { } target) pending.Push(target);
                }
                continue;
            }
            if (item is Array array)
            {
                var element = type.GetElementType()!;
                if (element.IsValueType && !HoldsReferences(element)) continue;
                foreach (var value in array)
                {
                    if (value is not null && Walked(value.GetType())) pending.Push(value);
                }
                continue;
            }
            foreach (var field in Fields(type))
            {
                var value = field.GetValue(item);
                if (value is Delegate held)
                {
                    var key = type.Name + "." + field.Name;
                    listeners[key] = listeners.GetValueOrDefault(key) + held.GetInvocationList().Length;
                }
                if (value is not null && Walked(value.GetType())) pending.Push(value);
            }
        }
        return new LiveObjectCensus(counts, delegates, listeners);
    }

    /// <summary>The types that grew from <paramref name="before"/> to this one, most first.</summary>
    public IEnumerable<(string Type, int Before, int After)> GrowthSince(LiveObjectCensus before) =>
        Counts.Select(p => (Type: p.Key, After: p.Value, Before: before.Counts.GetValueOrDefault(p.Key)))
            .Where(p => p.After > p.Before)
            .OrderByDescending(p => p.After - p.Before)
            .Select(p => (p.Type.FullName ?? p.Type.Name, p.Before, p.After));

    /// <summary>The fields whose listeners grew from <paramref name="before"/> to this one, most first.</summary>
    public IEnumerable<(string Field, int Before, int After)> ListenersGrownSince(LiveObjectCensus before) =>
        Listeners.Select(p => (Field: p.Key, Before: before.Listeners.GetValueOrDefault(p.Key), After: p.Value))
            .Where(p => p.After > p.Before)
            .OrderByDescending(p => p.After - p.Before);

    private static bool Walked(Type type) =>
        HoldsReferences(type) && !type.IsPrimitive && !type.IsPointer && !typeof(MemberInfo).IsAssignableFrom(type)
        && !typeof(Module).IsAssignableFrom(type) && !typeof(Assembly).IsAssignableFrom(type)
        && type.Namespace?.StartsWith("System.Threading", StringComparison.Ordinal) != true
        && type != typeof(Pointer) && !type.IsSubclassOf(typeof(System.Runtime.ConstrainedExecution.CriticalFinalizerObject));

    private static readonly Dictionary<Type, bool> References = new();

    /// <summary>A value type made only of numbers holds nothing to walk.</summary>
    private static bool HoldsReferences(Type type)
    {
        if (!type.IsValueType) return true;
        if (type.IsPrimitive || type.IsEnum || type.IsPointer) return false;
        lock (References)
        {
            if (References.TryGetValue(type, out var known)) return known;
        }
        var holds = Fields(type).Any(f => f.FieldType != type && HoldsReferences(f.FieldType));
        lock (References) References[type] = holds;
        return holds;
    }

    private static FieldInfo[] Fields(Type type)
    {
        lock (FieldsOf)
        {
            if (FieldsOf.TryGetValue(type, out var known)) return known;
            var list = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.FieldType.IsPrimitive || f.FieldType.IsPointer || f.FieldType.IsEnum) continue;
                    if (f.FieldType.IsByRefLike) continue;
                    list.Add(f);
                }
            }
            return FieldsOf[type] = list.ToArray();
        }
    }
}
