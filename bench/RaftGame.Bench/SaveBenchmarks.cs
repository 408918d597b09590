using BenchmarkDotNet.Attributes;
using Engine.App;
using Engine.Scenes;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.Saves;

namespace RaftGame.Bench;

/// <summary>
/// What keeping progress on disk costs in the shipped level: a frame with nothing to save, a frame whose day
/// changed or in which a coin was banked (the save hub then writes at the end of the frame, at most once a second),
/// and one whole atomic write of the store, flushed to the disk.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private const float FrameTime = 1f / 60f;

    private string _data = null!;
    private GameSession _session = null!;
    private GameSave _hub = null!;
    private readonly Dictionary<EResourceType, int> _bank = new() { [EResourceType.Coin] = 0, [EResourceType.Wood] = 0, [EResourceType.Crystals] = 0 };
    private int _day;

    [GlobalSetup]
    public void Setup()
    {
        _data = Directory.CreateTempSubdirectory("raftgame-bench-save-").FullName;
        _session = new GameSession(new RuntimeOptions { DataDirectory = _data, Headless = true, LogToConsole = false, ResetSave = true });
        _session.Boot();
        for (var i = 0; i < 60; i++) _session.Frame(FrameTime);
        _hub = SceneManager.Current.PersistentScene.RootObjects.Select(o => o.GetComponent<GameSave>()).First(h => h is not null)!;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _session.Quit();
        _session.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void QuietFrame() => _session.Frame(FrameTime);

    [Benchmark]
    public void FrameAfterADayChanged()
    {
        _hub.SetData(SaveConstants.CurrentDay, ++_day % 1000);
        _session.Frame(FrameTime);
    }

    /// <summary>Banking saves the whole bank as the hub's text, as the resource service does.</summary>
    [Benchmark]
    public void FrameAfterBanking()
    {
        _bank[EResourceType.Coin] = (_bank[EResourceType.Coin] + 1) % 1000;
        _hub.SetData(SaveConstants.PlayerResources, _bank);
        _session.Frame(FrameTime);
    }

    [Benchmark]
    public bool WholeStoreWrite() => _session.Context.Store!.Write();
}
