using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Injection;

/// <summary>The constructor and the [Inject] methods the container uses for each class, found once per class.</summary>
internal static class InjectionPoints
{
    private const BindingFlags DeclaredInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Facts about types, the same for every run: shared by the process, safe for parallel runs.
    private static readonly ConcurrentDictionary<Type, MethodInfo[]> MethodsByType = new();
    private static readonly ConcurrentDictionary<Type, ConstructorInfo> ConstructorByType = new();

    /// <summary>The [Inject] methods of the class, those of base classes first; an override counts as its base method.</summary>
    public static MethodInfo[] MethodsOf(Type type)
    {
        if (MethodsByType.TryGetValue(type, out var known)) return known;
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType) chain.Add(t);
        chain.Reverse();
        var seen = new HashSet<MethodInfo>();
        var methods = new List<MethodInfo>();
        foreach (var t in chain)
        {
            foreach (var m in t.GetMethods(DeclaredInstance))
            {
                if (!m.IsDefined(typeof(InjectAttribute), inherit: true)) continue;
                // A virtual method is called once, through its first declaration; dispatch reaches the override.
                if (seen.Add(m.GetBaseDefinition())) methods.Add(m);
            }
        }
        var result = methods.ToArray();
        MethodsByType[type] = result;
        return result;
    }

    /// <summary>The public constructor with the most parameters.</summary>
    public static ConstructorInfo ConstructorOf(Type type)
    {
        if (ConstructorByType.TryGetValue(type, out var known)) return known;
        var constructors = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public);
        if (constructors.Length == 0) throw new InjectionException($"{type.Name} has no public constructor the container can call.");
        var best = constructors[0];
        var tie = false;
        for (var i = 1; i < constructors.Length; i++)
        {
            var count = constructors[i].GetParameters().Length;
            var bestCount = best.GetParameters().Length;
            if (count > bestCount) { best = constructors[i]; tie = false; }
            else if (count == bestCount) tie = true;
        }
        if (tie) throw new InjectionException($"{type.Name} has more than one public constructor with {best.GetParameters().Length} parameters; the container cannot choose.");
        ConstructorByType[type] = best;
        return best;
    }
}
