using Engine.App;
using Engine.Input;
using Engine.Logging;
using Engine.Loop;
using Engine.Physics;
using Engine.Saving;
using Engine.Scenes;

namespace Engine.Testing;

/// <summary>
/// One engine run for a test: its own context (current on the test's thread), frame loop, scene manager, input feed
/// and, as configured, physics, a data folder with a save store, a log recorder and a seed. Disposing it is the
/// context's single reset, so nothing a test did reaches the next one, and tests run in parallel. Every frame a test
/// runs goes through <see cref="Frames"/>; an area's world is a small subclass that sets the options it needs (its
/// frame time, a scene, physics) and adds the objects its tests share.
/// </summary>
public class EngineWorld : IDisposable
{
    private bool _disposed;

    public EngineWorld(EngineWorldOptions? options = null)
    {
        Options = options ?? new EngineWorldOptions();
        if (Options.DataFolder)
        {
            Folder = Directory.CreateTempSubdirectory("raftgame-test-").FullName;
            Directory.CreateDirectory(Path.Combine(Folder, "Configs"));
        }
        var configs = Options.ConfigDirectory ?? (Folder is null ? Path.Combine(AppContext.BaseDirectory, "Configs") : Path.Combine(Folder, "Configs"));
        Context = new EngineContext(new EngineContextOptions
        {
            DataDirectory = Folder,
            ConfigDirectory = configs,
            Seed = Options.Seed,
            Headless = true,
            ScreenWidth = Options.ScreenWidth,
            ScreenHeight = Options.ScreenHeight,
            Physics = Options.Physics,
            Scenes = Registry,
            SaveFile = Folder is null ? null : Path.Combine(Folder, "save.json"),
            SavedTypes = Options.SavedTypes,
            SaveDisk = Options.SaveDisk,
            ReportSender = Options.ReportSender,
        });
        if (Options.CaptureLog) Log.AddSink(Logs);
        if (Options.SceneName is { } scene)
        {
            Registry.Register(scene, _ => { });
            Scenes.LoadScene(scene);
        }
    }

    public EngineWorldOptions Options { get; }

    public EngineContext Context { get; }

    public FrameLoop Loop => Context.Loop;

    public SceneRegistry Registry { get; } = new();

    public SceneManager Scenes => Context.Scenes;

    public PhysicsWorld? Physics => Context.Physics;

    public InputFeed Input => Context.Input;

    /// <summary>The temporary data folder; null unless asked for.</summary>
    public string? Folder { get; }

    public MemoryLogSink Logs { get; } = new();

    public IEnumerable<string> Errors => Logs.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    /// <summary>Runs whole frames of the configured frame time (or <paramref name="dt"/>), latching input first.</summary>
    public void Frames(int count = 1, float? dt = null)
    {
        var step = dt ?? Options.FrameTime;
        for (var i = 0; i < count; i++)
        {
            if (Options.LatchInput) Input.BeginFrame();
            Loop.RunFrame(step);
        }
    }

    /// <summary>Writes a configuration file into the world's asset folder.</summary>
    public void WriteConfig(string type, string name, string json)
    {
        var dir = Path.Combine(Context.Assets.Root, type);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, name + ".json"), json);
    }

    public virtual void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Context.Dispose();
        if (Folder is null) return;
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
