using Engine.Analytics;
using Engine.Injection;
using Engine.Input;
using Engine.Logging;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Resources;
using Engine.Saving;
using Engine.Scenes;

namespace Engine.App;

/// <summary>
/// One run of the game: the frame loop, scenes, storage, assets, analytics and the log, wired together,
/// with start-up in stage order and a quit path that runs once.
/// </summary>
public sealed class EngineRuntime : IDisposable
{
    private readonly List<ILogSink> _sinks = new();
    private readonly AnalyticsRecorder _recorder;
    private readonly DataFolderLock _folderLock;
    private bool _quit;
    private bool _disposed;

    /// <exception cref="DataFolderException">the data folder cannot be used or another game holds it; nothing in it was touched</exception>
    public EngineRuntime(RuntimeOptions options)
    {
        Options = options;
        // First of all: a second game on the same folder must not touch the first one's log or save.
        _folderLock = DataFolderLock.Acquire(options.DataDirectory);
        Application.Reset();
        Application.DataPath = options.DataDirectory;
        Application.IsHeadless = options.Headless;
        Lifecycle.Reset();

        var logFile = TextLogSink.ToFile(Path.Combine(options.DataDirectory, "log.txt"));
        AddSink(logFile);
        if (options.LogToConsole) AddSink(new TextLogSink(Console.Out));

        Loop = new FrameLoop();
        FrameLoop.Current = Loop;
        PhysicsWorld = new PhysicsWorld();
        PhysicsWorld.AttachTo(Loop);
        GameRandom.Seed(options.Seed);

        var savePath = Path.Combine(options.DataDirectory, "save.json");
        if (options.ResetSave && File.Exists(savePath)) File.Delete(savePath);
        Store = new SaveStore(savePath, options.SaveKeyTypes);
        SaveStore.Current = Store;

        Assets = new AssetDatabase(options.ConfigDirectory);
        AssetDatabase.Current = Assets;

        _recorder = new AnalyticsRecorder(Path.Combine(options.DataDirectory, "analytics.jsonl"));
        Publisher = new PublisherAnalytics(_recorder);
        PublisherAnalytics.Current = Publisher;
        AnalyticsService = new AnalyticsService(options.DataDirectory);
        AnalyticsService.Current = AnalyticsService;

        Application.DebugPauseRequested += ToggleDebugPause;

        Input = new InputFeed();
        // A desktop build always has a keyboard; headless runs get their keys from scripts.
        Input.SetKeyboardPresent(true);
        InputDevices.Current = Input.Devices;
    }

    public RuntimeOptions Options { get; }
    public FrameLoop Loop { get; }
    public PhysicsWorld PhysicsWorld { get; }
    public SceneManager Scenes { get; private set; } = null!;
    public SaveStore Store { get; }
    public AssetDatabase Assets { get; }
    public PublisherAnalytics Publisher { get; }
    public AnalyticsService AnalyticsService { get; }
    public InputFeed Input { get; }
    public ProjectContext? Project { get; private set; }

    /// <summary>Start-up: every stage's hooks in order, the project-wide container, the first scene.</summary>
    /// <exception cref="ConfigException">a configuration file is broken</exception>
    public void Boot(GameDefinition game)
    {
        Scenes = new SceneManager(game.Scenes, Loop);
        SceneManager.Current = Scenes;
        if (!game.Scenes.Contains(game.FirstScene)) throw new SceneNotFoundException(game.FirstScene);
        Assets.Validate(game.ConfigAssetTypes);

        var hooks = new StartupHooks(game.HookAssemblies);
        hooks.Run(StartupStage.SubsystemRegistration);
        hooks.Run(StartupStage.AfterAssembliesLoaded);
        hooks.Run(StartupStage.BeforeSplashScreen);
        hooks.Run(StartupStage.BeforeSceneLoad);
        Project = ProjectContext.Build(game.ProjectTemplate);
        game.Preflight?.Invoke(Project.Container);
        SceneComposition.Attach(Scenes, () => Project.Container);
        Scenes.LoadScene(game.FirstScene);
        hooks.Run(StartupStage.AfterSceneLoad);
        AnalyticsService.StartSession();
    }

    /// <summary>One whole frame of <paramref name="deltaSeconds"/>.</summary>
    public void Frame(float deltaSeconds)
    {
        Input.BeginFrame();
        Loop.RunFrame(deltaSeconds);
    }

    public void SetFocus(bool hasFocus)
    {
        if (Application.IsFocused == hasFocus) return;
        Application.IsFocused = hasFocus;
        Loop.SendApplicationFocus(hasFocus);
    }

    public void SetPaused(bool paused)
    {
        if (Application.IsPaused == paused) return;
        Application.IsPaused = paused;
        Loop.SendApplicationPause(paused);
        AnalyticsService.Pause(paused);
    }

    /// <summary>The quit path, once: quit callbacks, the quitting event, then every scene and service torn down.</summary>
    public void Quit()
    {
        if (_quit) return;
        _quit = true;
        Loop.SendApplicationQuit();
        Application.RaiseQuitting();
        if (Scenes is not null)
        {
            Scenes.UnloadActive();
            foreach (var root in Scenes.PersistentScene.RootObjects.ToArray()) EngineObject.Destroy(root);
            Lifecycle.FlushDestroyed();
        }
        try { Project?.Dispose(); }
        catch (Exception ex) { Log.Exception(ex, "disposing the project-wide services"); }
        AnalyticsService.StopSession();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var sink in _sinks)
        {
            Log.RemoveSink(sink);
            (sink as IDisposable)?.Dispose();
        }
        _recorder.Dispose();
        PhysicsWorld.Dispose();
        Loop.Reset();
        Lifecycle.Reset();
        _folderLock.Dispose();
    }

    private void ToggleDebugPause()
    {
        Loop.Clock.DebugPaused = !Loop.Clock.DebugPaused;
        Log.Info(Loop.Clock.DebugPaused ? "Debug pause: game time stopped." : "Debug pause: game time runs again.");
    }

    private void AddSink(ILogSink sink)
    {
        _sinks.Add(sink);
        Log.AddSink(sink);
    }
}
