using System.Runtime.CompilerServices;
using Engine.Logging;
using Engine.Objects;

namespace Engine.Injection;

/// <summary>
/// The injection container. Installers register instances and singletons under contracts; a lookup compares
/// contracts exactly (no search by assignability), first in this container, then in its parent chain.
/// Nothing is checked up front: a binding that cannot be satisfied fails when it is resolved.
/// </summary>
public sealed partial class DiContainer : IDisposable
{
    private readonly Dictionary<Type, Binding> _byContract = new();
    private readonly List<Binding> _startables = new();
    private readonly List<IDisposable> _disposables = new();
    private bool _eagerStartDone;
    private bool _strict;

    public DiContainer(DiContainer? parent = null) => Parent = parent;

    /// <summary>
    /// When true (here or in a parent), a failing installer, eager start or injection stops the composition with a
    /// <see cref="CompositionException"/>; otherwise it is logged and the rest still run.
    /// </summary>
    public bool Strict
    {
        get => _strict || Parent?.Strict == true;
        set => _strict = value;
    }

    /// <summary>Stops a strict composition with <paramref name="error"/>; a lenient one logs it and goes on.</summary>
    internal void Fail(Exception error, string what)
    {
        if (Strict) throw error as CompositionException ?? new CompositionException(what, error);
        Log.Exception(error, what);
    }

    /// <summary>Where lookups go when this container has no binding for a contract.</summary>
    public DiContainer? Parent { get; }

    public bool IsDisposed { get; private set; }

    /// <summary>
    /// Registers an existing object. Without contracts it is found under its own run-time class; with a list, under
    /// exactly those. Disposable instances are disposed with the container, scene components excepted.
    /// </summary>
    [OverloadResolutionPriority(1)]
    public DiContainer BindInstance(object instance, params Type[] contracts)
    {
        ArgumentNullException.ThrowIfNull(instance);
        var list = contracts.Length == 0 ? new[] { instance.GetType() } : contracts;
        foreach (var contract in list)
            if (!contract.IsInstanceOfType(instance))
                throw new InjectionException($"Cannot bind {TypeNames.Of(instance.GetType())} under {TypeNames.Of(contract)}: it is not one.");
        Add(Binding.ForInstance(instance, list));
        Track(instance);
        return this;
    }

    /// <summary>Registers an existing object under exactly <typeparamref name="TContract"/> (type argument required).</summary>
    public DiContainer BindInstance<TContract>(TContract instance) =>
        BindInstance(instance ?? throw new ArgumentNullException(nameof(instance)), typeof(TContract));

    /// <summary>
    /// Registers a class made once, on first resolution, through its public constructor with the most parameters.
    /// Without contracts it is found under its own class; with a list, under exactly those, as one object.
    /// </summary>
    public DiContainer BindSingleton<TImplementation>(params Type[] contracts) where TImplementation : class =>
        BindSingleton(typeof(TImplementation), contracts);

    /// <summary>Registers a singleton found under exactly <typeparamref name="TContract"/>.</summary>
    public DiContainer BindSingleton<TContract, TImplementation>() where TImplementation : class, TContract =>
        BindSingleton(typeof(TImplementation), typeof(TContract));

    /// <inheritdoc cref="BindSingleton{TImplementation}(Type[])"/>
    public DiContainer BindSingleton(Type implementation, params Type[] contracts)
    {
        ArgumentNullException.ThrowIfNull(implementation);
        if (implementation.IsAbstract || implementation.IsInterface || implementation.IsValueType)
            throw new InjectionException($"Cannot bind {TypeNames.Of(implementation)} as a singleton: the container can only construct concrete classes.");
        var list = contracts.Length == 0 ? new[] { implementation } : contracts;
        foreach (var contract in list)
            if (!contract.IsAssignableFrom(implementation))
                throw new InjectionException($"Cannot bind {TypeNames.Of(implementation)} under {TypeNames.Of(contract)}: it does not derive from or implement it.");
        Add(Binding.ForSingleton(implementation, list));
        return this;
    }

    /// <summary>
    /// The eager start, once, after every binding is installed: each binding under <see cref="IStartable"/> is
    /// resolved and started in registration order. A failing one stops a strict container; otherwise it is logged and
    /// the rest still start.
    /// </summary>
    public void StartEagerBindings()
    {
        ThrowIfDisposed(typeof(IStartable));
        if (_eagerStartDone) return;
        _eagerStartDone = true;
        foreach (var binding in _startables)
        {
            try { ((IStartable)Produce(binding, new List<Type>())).Start(); }
            catch (Exception ex) { Fail(ex, $"the eager start of {TypeNames.Of(binding.ShownType)}"); }
        }
    }

    /// <summary>
    /// Disposes, newest first, the singletons this container made and the instances bound in it that are
    /// disposable (each once; scene components excepted). A failing disposal is logged and the rest go on.
    /// </summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        var done = new HashSet<object>(ReferenceEqualityComparer.Instance);
        for (var i = _disposables.Count - 1; i >= 0; i--)
        {
            var disposable = _disposables[i];
            if (!done.Add(disposable)) continue;
            try { disposable.Dispose(); }
            catch (Exception ex) { Log.Exception(ex, $"disposing {TypeNames.Of(disposable.GetType())}"); }
        }
        _disposables.Clear();
    }

    private void Add(Binding binding)
    {
        ThrowIfDisposed(binding.Contracts[0]);
        foreach (var contract in binding.Contracts)
        {
            if (contract == typeof(IStartable)) continue;
            if (_byContract.ContainsKey(contract))
                throw new InjectionException($"{TypeNames.Of(contract)} is already bound in this container.");
        }
        foreach (var contract in binding.Contracts)
        {
            if (contract == typeof(IStartable)) _startables.Add(binding);
            else _byContract.Add(contract, binding);
        }
    }

    /// <summary>Keeps what the container must dispose, in order of registration or creation.</summary>
    private void Track(object obj)
    {
        if (obj is IDisposable disposable && obj is not Component) _disposables.Add(disposable);
    }

    private void ThrowIfDisposed(Type contract)
    {
        if (IsDisposed) throw new InjectionException($"Cannot resolve or bind {TypeNames.Of(contract)}: the container has been disposed.");
    }
}
