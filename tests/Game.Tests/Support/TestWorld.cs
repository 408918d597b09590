using Engine.Analytics;
using Engine.Input;
using Engine.Logging;
using Engine.Loop;
using Engine.Objects;
using Engine.Saving;
using Engine.Scenes;
using Engine.Tasks;
using Game.Scripts.Core;
using Game.Scripts.Core.Debug;

namespace Game.Tests.Support;

/// <summary>
/// A small running world for game-logic tests: an engine world with a loaded scene, a save store and an asset folder
/// in a temporary directory, the analytics record and the log kept in memory, the core settings given.
/// </summary>
public sealed class TestWorld : IDisposable
{
    private readonly List<Exception> _unobserved = new();

    public TestWorld(DebugMode debug = DebugMode.All, HaveSaveCondition save = HaveSaveCondition.All, bool physics = false)
    {
        // The store writes with the game's generated metadata, as the game does.
        Engine = new EngineWorld(new EngineWorldOptions
        {
            DataFolder = true, SceneName = "Test", Physics = physics, SavedTypes = Game.Scripts.Saves.SavedValueTypes.Default,
        });
        Recorder = new AnalyticsRecorder(null);
        PublisherAnalytics.Current = new PublisherAnalytics(Recorder);
        QuorinCoreSettings.SetInstance(QuorinCoreSettings.Create(debug, save));
        FrameTasks.UnobservedException += OnUnobserved;
        Input.SetKeyboardPresent(true);
    }

    /// <summary>The engine run behind the world.</summary>
    public EngineWorld Engine { get; }

    public string Folder => Engine.Folder!;
    public FrameLoop Loop => Engine.Loop;
    public SceneRegistry Registry => Engine.Registry;
    public SceneManager Scenes => Engine.Scenes;
    public SaveStore Store => Engine.Context.Store!;
    public AnalyticsRecorder Recorder { get; }
    public MemoryLogSink Logs => Engine.Logs;
    public InputFeed Input => Engine.Input;

    /// <summary>Faults of fire-and-forget tasks, as the task library reported them.</summary>
    public IReadOnlyList<Exception> Unobserved => _unobserved;

    public PublisherAnalytics Sdk => PublisherAnalytics.Current;

    /// <summary>The calls the publisher's interface received, by name.</summary>
    public IEnumerable<string> SdkCalls => Recorder.Lines.Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("call").GetString()!);

    public void RunFrames(int count = 1) => Engine.Frames(count, 1f / 60f);

    /// <summary>Runs whole frames as <see cref="LoopWorld.Frames"/> does; 0.02 s frames give exactly one physics step each.</summary>
    public void Frames(int count, float dt = 0.02f) => Engine.Frames(count, dt);

    /// <summary>Writes a configuration file into the test's asset folder.</summary>
    public void WriteConfig(string type, string name, string json) => Engine.WriteConfig(type, name, json);

    public T Spawn<T>(string name = "Test") where T : Component, new() => new GameObject(name).AddComponent<T>();

    public void Dispose() => Engine.Dispose();

    private void OnUnobserved(Exception ex) => _unobserved.Add(ex);
}
