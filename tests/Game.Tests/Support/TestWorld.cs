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
/// The core settings are written into the asset folder as the game ships them and read back as the game reads them.
/// The settings file cannot state an empty set of flags, so a world given empty sets has no settings asset, as a game
/// without one: nothing tagged is logged and the save hub writes on no application event. A world that reads the
/// shipped configuration keeps the shipped settings.
/// </summary>
public class TestWorld : EngineWorld
{
    private readonly List<Exception> _unobserved = new();

    public TestWorld(DebugMode debug = DebugMode.All, HaveSaveCondition save = HaveSaveCondition.All, bool physics = false, float frameTime = 1f / 60f,
        string? configDirectory = null, IReportSender? reportSender = null, Engine.Saving.ISaveDisk? saveDisk = null)
        : base(new EngineWorldOptions
        {
            // The store writes with the game's generated metadata, as the game does.
            DataFolder = true, SceneName = "Test", Physics = physics, SavedTypes = Game.Scripts.Saves.SavedValueTypes.Default, FrameTime = frameTime,
            ConfigDirectory = configDirectory, ReportSender = reportSender, SaveDisk = saveDisk,
        })
    {
        if (configDirectory is null) WriteCoreSettings(debug, save);
        FrameTasks.UnobservedException += OnUnobserved;
        Input.SetKeyboardPresent(true);
    }

    public new string Folder => base.Folder!;
    public SaveStore Store => Context.Store!;
    public AnalyticsRecorder Recorder => Context.Publisher.Recorder;

    /// <summary>Faults of fire-and-forget tasks, as the task library reported them.</summary>
    public IReadOnlyList<Exception> Unobserved => _unobserved;

    /// <summary>The calls the publisher's interface received, by name.</summary>
    public IEnumerable<string> SdkCalls => Recorder.Lines.Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("call").GetString()!);

    public T Spawn<T>(string name = "Test") where T : Component, new() => new GameObject(name).AddComponent<T>();

    private void WriteCoreSettings(DebugMode debug, HaveSaveCondition save)
    {
        if (debug == 0 && save == 0) return;
        if (debug == 0 || save == 0)
            throw new ArgumentException($"Core settings of Debug '{debug}' and SaveCondition '{save}' cannot be written: the settings file states both flag sets or there is none.");
        WriteConfig(nameof(QuorinCoreSettings), "CoreSettings", $$"""{ "Debug": "{{debug}}", "SaveCondition": "{{save}}" }""");
    }

    private void OnUnobserved(Exception ex) => _unobserved.Add(ex);
}
