using Engine.Analytics;
using Engine.Objects;
using Engine.Saving;
using Engine.Tasks;
using Game.Scripts.Core;
using Game.Scripts.Core.Debug;

namespace Game.Tests.Support;

/// <summary>
/// A small running world for game-logic tests: an engine world with a loaded scene, a save store and an asset folder
/// in a temporary directory, the analytics record and the log kept in memory, the core settings given. Frames are
/// 1/60 s unless told; 0.02 s frames give exactly one physics step each.
/// </summary>
public class TestWorld : EngineWorld
{
    private readonly List<Exception> _unobserved = new();

    public TestWorld(DebugMode debug = DebugMode.All, HaveSaveCondition save = HaveSaveCondition.All, bool physics = false, float frameTime = 1f / 60f,
        string? configDirectory = null)
        : base(new EngineWorldOptions
        {
            // The store writes with the game's generated metadata, as the game does.
            DataFolder = true, SceneName = "Test", Physics = physics, SavedTypes = Game.Scripts.Saves.SavedValueTypes.Default, FrameTime = frameTime,
            ConfigDirectory = configDirectory,
        })
    {
        QuorinCoreSettings.SetInstance(new QuorinCoreSettings { Debug = debug, SaveCondition = save });
        FrameTasks.UnobservedException += OnUnobserved;
        Input.SetKeyboardPresent(true);
    }

    public new string Folder => base.Folder!;
    public SaveStore Store => Context.Store!;
    public AnalyticsRecorder Recorder => Context.Publisher.Recorder;

    /// <summary>Faults of fire-and-forget tasks, as the task library reported them.</summary>
    public IReadOnlyList<Exception> Unobserved => _unobserved;

    public PublisherAnalytics Sdk => PublisherAnalytics.Current;

    /// <summary>The calls the publisher's interface received, by name.</summary>
    public IEnumerable<string> SdkCalls => Recorder.Lines.Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("call").GetString()!);

    public T Spawn<T>(string name = "Test") where T : Component, new() => new GameObject(name).AddComponent<T>();

    private void OnUnobserved(Exception ex) => _unobserved.Add(ex);
}
