using Engine.Analytics;
using Engine.Injection;
using Engine.Input;
using Engine.Loop;
using Engine.Maths;
using Engine.Physics;
using Engine.Resources;
using Engine.Saving;
using Engine.Scenes;

namespace Engine.App;

public sealed partial class EngineContext
{
    private readonly Dictionary<Type, object> _items = new();

    /// <summary>The frame loop of the run.</summary>
    public FrameLoop Loop { get; private set; } = null!;

    /// <summary>The loop's clock, kept here so that <see cref="Time"/> reaches it in one step.</summary>
    internal FrameClock Clock { get; private set; } = null!;

    /// <summary>The scene manager; none until the game (or a test) makes one.</summary>
    public SceneManager? Scenes { get; set; }

    /// <summary>The physics world bodies and colliders join; none in a run without physics.</summary>
    public PhysicsWorld? Physics { get; set; }

    /// <summary>The configuration assets of the run.</summary>
    public AssetDatabase Assets { get; set; } = null!;

    /// <summary>The key-value store on disk; none until the run opens one.</summary>
    public SaveStore? Store { get; set; }

    /// <summary>Where the host writes input events; its devices are what game code reads.</summary>
    public InputFeed Input { get; private set; } = null!;

    /// <summary>The engine's analytics session.</summary>
    public AnalyticsService Analytics { get; set; } = null!;

    /// <summary>The publisher's analytics interface, recording what is reported.</summary>
    public PublisherAnalytics Publisher { get; set; } = null!;

    /// <summary>The seeded source of every random draw.</summary>
    public RandomSource Random { get; set; } = null!;

    /// <summary>The project-wide container, once built.</summary>
    public ProjectContext? Project { get; internal set; }

    /// <summary>What the backend draws this frame.</summary>
    public Rendering.RenderSnapshot Render { get; private set; } = null!;

    internal ApplicationState Application { get; private set; } = null!;

    /// <summary>
    /// A value kept for the life of this run (a cache game code would otherwise keep in a static field), made by
    /// <paramref name="create"/> on first use.
    /// </summary>
    public T Shared<T>(Func<T> create) where T : class
    {
        if (_items.TryGetValue(typeof(T), out var found)) return (T)found;
        var made = create();
        _items[typeof(T)] = made;
        return made;
    }

    /// <summary>Replaces (or, with null, forgets) the run's shared value of type T.</summary>
    public void SetShared<T>(T? value) where T : class
    {
        if (value is null) _items.Remove(typeof(T));
        else _items[typeof(T)] = value;
    }

    private void CreateServices(EngineContextOptions options)
    {
        Application = new ApplicationState { IsHeadless = options.Headless, DataPath = options.DataDirectory ?? Path.GetTempPath() };
        CreateRegistries(options);
        Loop = new FrameLoop(this);
        Clock = Loop.Clock;
        Random = new RandomSource(options.Seed);
        Input = new InputFeed();
        InputActions = new Input.Actions.InputActionUpdater(Input.Devices);
        Assets = new AssetDatabase(options.ConfigDirectory);
        Publisher = new PublisherAnalytics(new AnalyticsRecorder(null));
        Analytics = new AnalyticsService(options.DataDirectory);
        Render = new Rendering.RenderSnapshot(this);
        DeclareSystems();
    }

    private void ReleaseServices()
    {
        try { Project?.Dispose(); }
        catch (Exception ex) { Logging.Log.Exception(ex, "disposing the project-wide services"); }
        Project = null;
        Physics?.Dispose();
        Physics = null;
        Loop.Reset();
        Tweens.Reset();
        ReleaseRegistries();
        Scenes = null;
        Store = null;
        _items.Clear();
    }
}
