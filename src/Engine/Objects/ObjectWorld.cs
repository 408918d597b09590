namespace Engine.Objects;

/// <summary>
/// The objects of one run and what they reach through it: the frame loop that runs their callbacks, the scene new
/// objects go to, the starter of their routines, the queues of creation and destruction, and the run's registries
/// by type. Every object knows its world from the moment it is made; the run fills the world in as it starts, and
/// nothing joins it later.
/// </summary>
public sealed class ObjectWorld
{
    private readonly Dictionary<Type, object> _services = new();

    internal ObjectWorld(IComponentRunner runner) => Runner = runner;

    /// <summary>The world of the run current on this thread, for objects made with no parent to ask.</summary>
    internal static ObjectWorld Current => App.EngineContext.Current.Objects;

    internal IComponentRunner Runner { get; }

    internal LifecycleQueues Queues { get; } = new();

    /// <summary>Where new root objects go; with none, they belong to no scene.</summary>
    internal ISceneHost? Scenes { get; set; }

    internal IRoutineStarter Routines { get; set; } = null!;

    /// <summary>The run's log, where its objects report the faults of their callbacks.</summary>
    internal Logging.LogSinks Log { get; set; } = null!;

    /// <summary>The run's seeded random source.</summary>
    internal Maths.RandomSource Random { get; set; } = null!;

    /// <summary>A registry the run made when it started (the animation pass, the camera brains ...).</summary>
    internal T Get<T>() where T : class =>
        _services.TryGetValue(typeof(T), out var found)
            ? (T)found
            : throw new InvalidOperationException($"This run has no {typeof(T).Name}.");

    /// <summary>A registry the run may have been made without (physics), or null.</summary>
    internal T? Find<T>() where T : class => _services.TryGetValue(typeof(T), out var found) ? (T)found : null;

    internal void Add<T>(T service) where T : class => _services.Add(typeof(T), service);

    /// <summary>Holds back creation callbacks until <see cref="EndDeferAwake"/>.</summary>
    internal void BeginDeferAwake() => Lifecycle.BeginDeferAwake(this);

    internal void EndDeferAwake() => Lifecycle.EndDeferAwake(this);

    /// <summary>Carries out every destruction asked for so far.</summary>
    internal void FlushDestroyed() => Lifecycle.FlushDestroyed(this);
}
