using Engine.Analytics;
using Engine.Injection;
using Engine.Input;
using Engine.Loop;
using Engine.Maths;
using Engine.Physics;
using Engine.Resources;
using Engine.Saving;
using Engine.Scenes;
using Engine.Tweening;

namespace Engine.App;

public sealed partial class EngineContext
{
    private readonly Dictionary<Type, object> _items = new();

    /// <summary>The frame loop of the run.</summary>
    public FrameLoop Loop { get; private set; } = null!;

    /// <summary>The loop's clock, kept here so that <see cref="Time"/> reaches it in one step.</summary>
    internal FrameClock Clock { get; private set; } = null!;

    /// <summary>The scene manager, over the scenes of <see cref="EngineContextOptions.Scenes"/>.</summary>
    public SceneManager Scenes { get; private set; } = null!;

    /// <summary>The physics world bodies and colliders join, stepped in the fixed steps; none in a run made without physics.</summary>
    public PhysicsWorld? Physics { get; private set; }

    /// <summary>The configuration assets of the run.</summary>
    public AssetDatabase Assets { get; private set; } = null!;

    /// <summary>The key-value store on disk; none in a run made without a save file.</summary>
    public SaveStore? Store { get; private set; }

    /// <summary>Where the host writes input events; its devices are what game code reads.</summary>
    public InputFeed Input { get; private set; } = null!;

    /// <summary>The engine's analytics session.</summary>
    public AnalyticsService Analytics { get; private set; } = null!;

    /// <summary>The publisher's analytics interface, recording what is reported.</summary>
    public PublisherAnalytics Publisher { get; private set; } = null!;

    /// <summary>The seeded source of every random draw.</summary>
    public RandomSource Random { get; private set; } = null!;

    /// <summary>The project-wide container, once built (and until disposed).</summary>
    public ProjectContext? Project => _project is { IsDisposed: false } project ? project : null;

    private ProjectContext? _project;

    /// <summary>
    /// Builds the run's project-wide container from the game's template, once, as the game boots; while it is alive
    /// a second call returns it. Its components' creation callbacks already find it in <see cref="Project"/>.
    /// </summary>
    /// <param name="strict">stop at the first failing installer, eager start or injection</param>
    /// <param name="engineServices">the engine's own services, bound under their run-time classes before any installer runs</param>
    /// <exception cref="CompositionException">a strict composition failed</exception>
    public ProjectContext BuildProject(Objects.Template template, bool strict = false, IEnumerable<object>? engineServices = null)
    {
        if (Project is { } built) return built;
        using (Enter()) return ProjectContext.Build(Objects, Scenes, template, strict, engineServices, project => _project = project);
    }

    /// <summary>What the backend draws this frame.</summary>
    public RenderSnapshot Render { get; private set; } = null!;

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
        Tweens = new TweenRunner(Clock, Log);
        Scenes = new SceneManager(options.Scenes, Loop);
        Objects.Scenes = Scenes;
        if (options.Physics) Physics = new PhysicsWorld(Loop);
        Random = new RandomSource(options.Seed);
        Input = new InputFeed();
        InputActions = new Input.Actions.InputActionUpdater(Input.Devices);
        Assets = new AssetDatabase(options.ConfigDirectory);
        if (options.SaveFile is { } saveFile) Store = new SaveStore(saveFile, options.SaveKeyTypes, new SaveJson(options.SavedTypes), options.SaveDisk);
        Publisher = new PublisherAnalytics(new AnalyticsRecorder(options.AnalyticsFile, Loop.Clock), options.ReportSender);
        Analytics = new AnalyticsService(options.DataDirectory);
        Render = new RenderSnapshot(this);
        ShareRegistries();
        DeclareSystems();
    }

    private void ReleaseServices()
    {
        try { Project?.Dispose(); }
        catch (Exception ex) { Log.Exception(ex, "disposing the project-wide services"); }
        _project = null;
        Physics?.Dispose();
        Loop.Reset();
        Tweens.Reset();
        ReleaseRegistries();
        Publisher.Recorder.Dispose();
        _items.Clear();
    }
}
