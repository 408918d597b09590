using BenchmarkDotNet.Attributes;
using Engine.App;
using Engine.Injection;
using Engine.Scenes;
using Game.Scripts.Player;
using Game.Scripts.Player.PlayerController.PlayerStates;
using Game.Scripts.Player.Spawners;

namespace RaftGame.Bench;

/// <summary>
/// A whole headless frame of the shipped level while the player swims: the finger walks it off the raft, then
/// keeps it swimming to and fro between two points right of the raft, at the landing depth, well above the
/// depth that hurts.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(PhaseTimesColumn.Config))]
public class PlayerFrameBenchmarks
{
    private const float FrameTime = 1f / 60f;
    private const float PressX = 270f;
    private const float PressY = 200f;
    private const float Drag = 120f;

    // The swimmer turns back at these x values, clear of the raft (whose probe would lift it back on) and of the bounds.
    private const float NearTurn = 7f;
    private const float FarTurn = 12f;

    private string _data = null!;
    private GameSession _session = null!;
    private EntityPlayer _player = null!;
    private float _push;

    [GlobalSetup]
    public void Setup()
    {
        _data = Directory.CreateTempSubdirectory("raftgame-bench-swim-").FullName;
        _session = new GameSession(new RuntimeOptions { DataDirectory = _data, Headless = true, LogToConsole = false, ResetSave = true });
        _session.Boot();
        EntityPlayer? player = null;
        for (var i = 0; i < 30 && player is null; i++)
        {
            _session.Frame(FrameTime);
            var context = SceneManager.Current.ActiveScene?.FindFirst<SceneContext>(includeInactive: true);
            if (context?.Container is { } container) player = ((PlayerSpawner)container.Resolve<IPlayerSpawnService>()).Player;
        }
        _player = player ?? throw new InvalidOperationException("No player spawned in the level.");
        for (var i = 0; i < 10; i++) _session.Frame(FrameTime);

        _session.Input.PointerMove(PressX, PressY);
        _session.Input.PointerDown(PressX, PressY);
        _session.Frame(FrameTime);
        Push(1f);
        for (var i = 0; i < 600 && !IsSwimming(); i++) _session.Frame(FrameTime);
        if (!IsSwimming()) throw new InvalidOperationException($"The player did not reach the water: {_player.Position}.");
        for (var i = 0; i < 120; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        PhaseTimes.Record(_session.Loop, 600, Frame);
        var swimming = IsSwimming();
        _session.Quit();
        _session.Dispose();
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
        if (!swimming) throw new InvalidOperationException("The player stopped swimming during the run.");
    }

    /// <summary>One frame of 1/60 s with the player swimming under a held drag.</summary>
    [Benchmark]
    public void Frame()
    {
        var x = _player.Position.X;
        if (x >= FarTurn && _push > 0f) Push(-1f);
        else if (x <= NearTurn && _push < 0f) Push(1f);
        _session.Frame(FrameTime);
    }

    private bool IsSwimming() => _player.StateMachine?.CurrentEntityState is PlayerWaterState;

    private void Push(float way)
    {
        _push = way;
        _session.Input.PointerMove(PressX + way * Drag, PressY);
    }
}
