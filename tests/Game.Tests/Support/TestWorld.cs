using Engine.Analytics;
using Engine.Input;
using Engine.Logging;
using Engine.Loop;
using Engine.Objects;
using Engine.Resources;
using Engine.Saving;
using Engine.Scenes;
using Engine.Tasks;
using Game.Scripts.Core;
using Game.Scripts.Core.Debug;
using Quorin.Analytics;

namespace Game.Tests.Support;

/// <summary>
/// A small running world for game-logic tests: a frame loop, a scene, a save store and an asset folder in a
/// temporary directory, the analytics record and the log kept in memory.
/// </summary>
public sealed class TestWorld : IDisposable
{
    private readonly List<Exception> _unobserved = new();

    public TestWorld(DebugMode debug = DebugMode.All, HaveSaveCondition save = HaveSaveCondition.All)
    {
        Folder = Directory.CreateTempSubdirectory("raftgame-test-").FullName;
        Loop = new FrameLoop();
        FrameLoop.Current = Loop;
        Registry = new SceneRegistry();
        Registry.Register("Test", _ => { });
        Scenes = new SceneManager(Registry, Loop);
        SceneManager.Current = Scenes;
        Scenes.LoadScene("Test");
        Store = new SaveStore(Path.Combine(Folder, "save.json"));
        SaveStore.Current = Store;
        Directory.CreateDirectory(Path.Combine(Folder, "Configs"));
        AssetDatabase.Current = new AssetDatabase(Path.Combine(Folder, "Configs"));
        Recorder = new AnalyticsRecorder(null);
        PublisherAnalytics.Current = new PublisherAnalytics(Recorder);
        Log.AddSink(Logs);
        QuorinCoreSettings.SetInstance(QuorinCoreSettings.Create(debug, save));
        QuorinAnalytics.ResetForTests();
        FrameTasks.UnobservedException += OnUnobserved;
        Input = new InputFeed();
        Input.SetKeyboardPresent(true);
        InputDevices.Current = Input.Devices;
    }

    public string Folder { get; }
    public FrameLoop Loop { get; }
    public SceneRegistry Registry { get; }
    public SceneManager Scenes { get; }
    public SaveStore Store { get; }
    public AnalyticsRecorder Recorder { get; }
    public MemoryLogSink Logs { get; } = new();
    public InputFeed Input { get; }

    /// <summary>Faults of fire-and-forget tasks, as the task library reported them.</summary>
    public IReadOnlyList<Exception> Unobserved => _unobserved;

    public PublisherAnalytics Sdk => PublisherAnalytics.Current;

    /// <summary>The calls the publisher's interface received, by name.</summary>
    public IEnumerable<string> SdkCalls => Recorder.Lines.Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("call").GetString()!);

    public void RunFrames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Input.BeginFrame();
            Loop.RunFrame(1f / 60f);
        }
    }

    /// <summary>Writes a configuration file into the test's asset folder.</summary>
    public void WriteConfig(string type, string name, string json)
    {
        var dir = Path.Combine(Folder, "Configs", type);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, name + ".json"), json);
    }

    public T Spawn<T>(string name = "Test") where T : Component, new() => new GameObject(name).AddComponent<T>();

    public void Dispose()
    {
        FrameTasks.UnobservedException -= OnUnobserved;
        Log.RemoveSink(Logs);
        QuorinCoreSettings.SetInstance(null);
        Loop.Reset();
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }

    private void OnUnobserved(Exception ex) => _unobserved.Add(ex);
}
