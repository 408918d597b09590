using System.Text.Json;
using BenchmarkDotNet.Attributes;
using Engine.App;
using Engine.Resources;
using Engine.Scenes;
using Game.Scripts.NPC.Fish.Configs;
using Game.Scripts.NPC.Spawners;

namespace RaftGame.Bench;

/// <summary>
/// A whole headless frame of the shipped level, 0.02 s long so that it holds exactly one physics step, with the
/// player on the raft and 0, 60, 120 or 240 fish swimming (each with its path agent, sensing sphere, animator and bar). The
/// fish hover only a fifth of a second between swims, so paths are asked for all the time. The fish's cost is the
/// difference from the row without fish, and should grow in step with their number.
/// </summary>
[MemoryDiagnoser]
public class FishFrameBenchmarks
{
    private const float FrameTime = 0.02f;

    private string _data = null!;
    private GameSession _session = null!;
    private FishSpawner _spawner = null!;

    [Params(0, 60, 120, 240)]
    public int FishCount { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _data = Directory.CreateTempSubdirectory("raftgame-bench-fish-").FullName;
        _session = new GameSession(new RuntimeOptions { DataDirectory = _data, Headless = true, LogToConsole = false, ResetSave = true });
        _session.Boot();
        FishSpawner? spawner = null;
        for (var i = 0; i < 30 && spawner is null; i++)
        {
            _session.Frame(FrameTime);
            spawner = SceneManager.Current.ActiveScene?.FindFirst<FishSpawner>();
        }
        _spawner = spawner ?? throw new InvalidOperationException("The level has no fish spawner.");
        for (var i = 0; i < 10; i++) _session.Frame(FrameTime);

        var table = _spawner._fishInBiome!;
        var busy = JsonSerializer.Deserialize<FishInBiomes>(
            $$"""{ "FishConfig": "GeneralFishSettings", "FishPerDays": [ { "DayId": 0, "FishPerLevels": [ { "yMax": -2, "yMin": -12, "FishCount": [ { "Count": {{FishCount}}, "FishLevel": 1 } ] } ] } ] }""",
            StrictJson.Options)!;
        busy.FishConfig = table.FishConfig;
        foreach (var record in busy.FishConfig!.FishData) record.TimeStayIdle = 0.2f;
        _spawner._fishInBiome = busy;
        _spawner.PerformSpawn(0);
        // Let every fish start, find its first paths and every buffer grow to its working size.
        for (var i = 0; i < 600; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _session.Quit();
        _session.Dispose();
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    [Benchmark]
    public void Frame() => _session.Frame(FrameTime);
}
