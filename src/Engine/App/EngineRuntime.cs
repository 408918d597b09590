using Engine.Analytics;
using Engine.Injection;
using Engine.Input;
using Engine.Logging;
using Engine.Loop;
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
    private readonly DataFolderLock _folderLock;
    private GameDefinition? _configsRead;
    private bool _quit;
    private bool _disposed;

    /// <exception cref="DataFolderException">the data folder cannot be used or another game holds it; nothing in it was touched</exception>
    public EngineRuntime(RuntimeOptions options)
    {
        Options = options;
        // First of all: a second game on the same folder must not touch the first one's log or save.
        _folderLock = DataFolderLock.Acquire(options.DataDirectory);
        var savePath = Path.Combine(options.DataDirectory, "save.json");
        if (options.ResetSave && FileKinds.Of(savePath) == FileKind.RegularFile) File.Delete(savePath);

        Context = new EngineContext(new EngineContextOptions
        {
            DataDirectory = options.DataDirectory,
            ConfigDirectory = options.ConfigDirectory,
            Seed = options.Seed,
            Headless = options.Headless,
            Physics = true,
            SaveFile = savePath,
            SaveKeyTypes = options.SaveKeyTypes,
            SavedTypes = options.SavedTypes,
            AnalyticsFile = Path.Combine(options.DataDirectory, "analytics.jsonl"),
        });
        var logFile = TextLogSink.ToFile(Path.Combine(options.DataDirectory, "log.txt"));
        AddSink(logFile);
        // The console shows what needs a look; everything goes to log.txt.
        if (options.LogToConsole) AddSink(new TextLogSink(Console.Out, minimumLevel: LogLevel.Warning));

        Context.Application.DebugPauseRequested += ToggleDebugPause;

        // A desktop build always has a keyboard; headless runs get their keys from scripts.
        Input.SetKeyboardPresent(true);
    }

    public RuntimeOptions Options { get; }

    /// <summary>Every service of this run; current on the thread that made the runtime until it is disposed.</summary>
    public EngineContext Context { get; }

    public FrameLoop Loop => Context.Loop;
    public PhysicsWorld PhysicsWorld => Context.Physics!;
    public SceneManager Scenes => Context.Scenes;
    public SaveStore Store => Context.Store!;
    public AssetDatabase Assets => Context.Assets;
    public PublisherAnalytics Publisher => Context.Publisher;
    public AnalyticsService AnalyticsService => Context.Analytics;
    public InputFeed Input => Context.Input;
    public ProjectContext? Project => Context.Project;

    /// <summary>Composes each scene as it loads; under strict composition its <see cref="SceneComposition.Failure"/> stops the run.</summary>
    public SceneComposition? Composition { get; private set; }

    /// <summary>Start-up: every stage's hooks in order, the project-wide container, the first scene.</summary>
    /// <exception cref="ConfigException">a configuration file is broken</exception>
    /// <exception cref="CompositionException">under strict composition, an installer, eager start or injection failed</exception>
    public void Boot(GameDefinition game)
    {
        using var scope = Context.Enter();
        var scenes = Context.Scenes;
        scenes.Registry.Include(game.Scenes);
        if (!game.Scenes.Contains(game.FirstScene)) throw new SceneNotFoundException(game.FirstScene);
        if (!ReferenceEquals(_configsRead, game)) ReadConfigs(game);

        var hooks = new StartupHooks(game.HookAssemblies);
        hooks.Run(StartupStage.SubsystemRegistration);
        hooks.Run(StartupStage.AfterAssembliesLoaded);
        hooks.Run(StartupStage.BeforeSplashScreen);
        hooks.Run(StartupStage.BeforeSceneLoad);
        var project = Context.BuildProject(game.ProjectTemplate, Options.StrictComposition,
            new object[] { scenes, Store, Assets, Loop, Publisher, AnalyticsService });
        game.Preflight?.Invoke(project.Container);
        Composition = SceneComposition.Attach(scenes, () => project.Container);
        scenes.LoadScene(game.FirstScene);
        hooks.Run(StartupStage.AfterSceneLoad);
        AnalyticsService.StartSession();
    }

    /// <summary>
    /// Reads every configuration file of the game strictly, so that a broken one stops start-up at once. May run on
    /// another thread before <see cref="Boot"/> (while the window opens), as long as nothing else uses the assets
    /// until then; <see cref="Boot"/> then does not read them again.
    /// </summary>
    /// <exception cref="ConfigException">a configuration file is missing or broken</exception>
    public void ReadConfigs(GameDefinition game)
    {
        using var scope = Context.Enter();
        Assets.Require(game.RequiredAssets);
        if (game.ConfigReadOptions is { } options) Assets.UseReadOptions(options);
        Assets.Validate(game.ConfigAssetTypes);
        Volatile.Write(ref _configsRead, game);
    }

    /// <summary>One whole frame of <paramref name="deltaSeconds"/>.</summary>
    public void Frame(float deltaSeconds)
    {
        Input.BeginFrame();
        Loop.RunFrame(deltaSeconds);
    }

    public void SetFocus(bool hasFocus)
    {
        using var scope = Context.Enter();
        if (Context.Application.IsFocused == hasFocus) return;
        Context.Application.IsFocused = hasFocus;
        Loop.SendApplicationFocus(hasFocus);
    }

    public void SetPaused(bool paused)
    {
        using var scope = Context.Enter();
        if (Context.Application.IsPaused == paused) return;
        Context.Application.IsPaused = paused;
        Loop.SendApplicationPause(paused);
        AnalyticsService.Pause(paused);
    }

    /// <summary>The quit path, once: quit callbacks, the quitting event, then every scene and service torn down.</summary>
    public void Quit()
    {
        if (_quit) return;
        _quit = true;
        using var scope = Context.Enter();
        Loop.SendApplicationQuit();
        Context.Application.Quitting?.Invoke();
        if (Context.Scenes is { } scenes)
        {
            scenes.UnloadActive();
            foreach (var root in scenes.PersistentScene.RootObjects.ToArray()) EngineObject.Destroy(root);
            Context.Objects.FlushDestroyed();
        }
        try { Project?.Dispose(); }
        catch (Exception ex) { Context.Log.Exception(ex, "disposing the project-wide services"); }
        AnalyticsService.StopSession();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Context.Dispose();
        foreach (var sink in _sinks) (sink as IDisposable)?.Dispose();
        _folderLock.Dispose();
    }

    private void ToggleDebugPause()
    {
        Loop.Clock.DebugPaused = !Loop.Clock.DebugPaused;
        Context.Log.Info(Loop.Clock.DebugPaused ? "Debug pause: game time stopped." : "Debug pause: game time runs again.");
    }

    private void AddSink(ILogSink sink)
    {
        _sinks.Add(sink);
        Context.Log.Add(sink);
    }
}
