using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine.Injection;

public sealed partial class DiContainer
{
    /// <summary>The object bound under exactly <typeparamref name="T"/> here or in a parent; throws when there is none.</summary>
    public T Resolve<T>() => (T)Resolve(typeof(T));

    /// <inheritdoc cref="Resolve{T}"/>
    public object Resolve(Type contract) => Resolve(contract, new List<Type>());

    /// <summary>
    /// False when nothing is bound under the contract; a binding that exists but cannot be built still throws.
    /// </summary>
    public bool TryResolve<T>([MaybeNullWhen(false)] out T value)
    {
        if (TryResolve(typeof(T), out var found))
        {
            value = (T)found;
            return true;
        }
        value = default;
        return false;
    }

    /// <inheritdoc cref="TryResolve{T}"/>
    public bool TryResolve(Type contract, [NotNullWhen(true)] out object? value)
    {
        ThrowIfDisposed(contract);
        var (binding, owner) = Find(contract);
        value = binding is null ? null : owner!.Produce(binding, new List<Type>());
        return value is not null;
    }

    /// <summary>True when the contract is bound here or in a parent.</summary>
    public bool HasBinding(Type contract) => Find(contract).Binding is not null;

    /// <summary>Calls the target's [Inject] methods, base classes first, every parameter resolved here or in a parent.</summary>
    public void Inject(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        ThrowIfDisposed(target.GetType());
        InjectInto(target, new List<Type>());
    }

    /// <param name="building">the classes being built, outermost first, for messages and cycle detection</param>
    /// <param name="parameter">the parameter that asks for it, for the message</param>
    /// <param name="of">whose parameter it is ("the constructor of Crew"), for the message</param>
    private object Resolve(Type contract, List<Type> building, ParameterInfo? parameter = null, string? of = null)
    {
        ThrowIfDisposed(contract);
        var (binding, owner) = Find(contract);
        if (binding is null)
        {
            var where = building.Count == 0 ? "" : " while building " + Trail(building);
            var who = parameter is null ? "" : $" (parameter '{parameter.Name}' of {of})";
            throw new InjectionException($"Cannot resolve {TypeNames.Of(contract)}{where}{who}: nothing is bound under it in this container or its parents.");
        }
        return owner!.Produce(binding, building);
    }

    private (Binding? Binding, DiContainer? Owner) Find(Type contract)
    {
        for (var c = this; c is not null; c = c.Parent)
        {
            if (c._byContract.TryGetValue(contract, out var binding)) return (binding, c);
        }
        return (null, null);
    }

    /// <summary>The bound object; a singleton is made on first call, its parameters resolved from this container.</summary>
    private object Produce(Binding binding, List<Type> building)
    {
        ThrowIfDisposed(binding.Contracts[0]);
        if (binding.Instance is not null) return binding.Instance;
        var type = binding.Implementation!;
        if (binding.Constructing)
        {
            var start = building.IndexOf(type);
            var cycle = string.Join(" -> ", building.Skip(Math.Max(start, 0)).Select(TypeNames.Of));
            throw new InjectionException($"Cyclic dependency: {cycle} -> {TypeNames.Of(type)}.");
        }
        object created;
        binding.Constructing = true;
        building.Add(type);
        try
        {
            var constructor = InjectionPoints.ConstructorOf(type);
            created = Call($"the constructor of {TypeNames.Of(type)}", building, constructor.GetParameters(),
                args => constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, args, null))!;
        }
        finally
        {
            binding.Constructing = false;
            building.RemoveAt(building.Count - 1);
        }
        binding.Instance = created;
        Track(created);
        InjectInto(created, building);
        return created;
    }

    private void InjectInto(object target, List<Type> building)
    {
        var methods = InjectionPoints.MethodsOf(target.GetType());
        if (methods.Length == 0) return;
        building.Add(target.GetType());
        try
        {
            foreach (var method in methods)
                Call($"{TypeNames.Of(target.GetType())}.{method.Name}", building, method.GetParameters(),
                    args => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, args, null));
        }
        finally { building.RemoveAt(building.Count - 1); }
    }

    /// <summary>Resolves every parameter, then calls; a fault of the call itself is wrapped with what was being built.</summary>
    private object? Call(string what, List<Type> building, ParameterInfo[] parameters, Func<object?[], object?> call)
    {
        var args = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
            args[i] = Resolve(parameters[i].ParameterType, building, parameters[i], what);
        try { return call(args); }
        catch (Exception ex) when (ex is not InjectionException)
        {
            throw new InjectionException($"{what} threw while building {Trail(building)}: {ex.Message}", ex);
        }
    }

    /// <summary>"Inner &lt;- Outer": the class that asked first, then the ones that needed it.</summary>
    private static string Trail(List<Type> building)
    {
        var names = new string[building.Count];
        for (var i = 0; i < building.Count; i++) names[i] = TypeNames.Of(building[building.Count - 1 - i]);
        return string.Join(" <- ", names);
    }
}
