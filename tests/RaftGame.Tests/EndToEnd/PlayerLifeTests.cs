using Engine.App;
using Engine.Injection;
using Engine.Loop;
using Engine.Scenes;
using Game.Scripts.NPC.Interface;
using Game.Scripts.Player;
using Game.Scripts.Player.Spawners;

namespace RaftGame.Tests.EndToEnd;

/// <summary>A whole life of the player in the shipped level, driven by the joystick as a finger would.</summary>
public class PlayerLifeTests : IDisposable
{
    private const float FrameTime = 1f / 30f;

    // Screen pixels from the bottom-left: the lower middle of the screen, clear of the HUD's buttons.
    private const float PressX = 270f;
    private const float PressY = 200f;

    private readonly string _data = Directory.CreateTempSubdirectory("raftgame-life-").FullName;
    private readonly List<EPlayerStates> _states = new();
    private readonly List<(EPlayerStates State, float Time, EntityPlayer Player)> _timeline = new();
    private readonly List<(float Damage, float Y)> _hits = new();

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    private void OnPlayerState(EPlayerStates state, EntityPlayer player)
    {
        _states.Add(state);
        _timeline.Add((state, Time.CurrentTime, player));
        if (state == EPlayerStates.SpawnPlayer) player.OnDamage += OnDamage;
    }

    private void OnDamage(IDamagable target, float damage) => _hits.Add((damage, ((EntityPlayer)target).Position.Y));

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="limit"/> frames.</summary>
    private static void RunUntil(GameSession session, Func<bool> done, int limit, string what)
    {
        for (var i = 0; i < limit; i++)
        {
            if (done()) return;
            session.Frame(FrameTime);
        }
        Assert.Fail($"{what} did not happen within {limit} frames.");
    }

    [Fact]
    public void A_player_walked_off_the_raft_and_dived_too_deep_dies_in_the_water_and_a_new_one_spawns_two_seconds_later()
    {
        using var session = new GameSession(new RuntimeOptions { DataDirectory = _data, Headless = true, LogToConsole = false, ResetSave = true });
        session.Boot();
        RunUntil(session, () => SceneManager.Current.ActiveScene?.FindFirst<SceneContext>(includeInactive: true)?.Container is not null, 10, "The level");
        var scene = SceneManager.Current.ActiveScene!;
        var spawner = scene.FindFirst<SceneContext>(includeInactive: true)!.Container!.Resolve<IPlayerSpawnService>();
        Assert.Null(((PlayerSpawner)spawner).Player);
        spawner.AddListener(OnPlayerState);
        RunUntil(session, () => _states.Count >= 3, 10, "The first spawn");
        Assert.Equal([EPlayerStates.PlayerInRaft, EPlayerStates.SpawnPlayer, EPlayerStates.PlayerInRaft], _states);
        var first = _timeline[0].Player;
        var pressure = scene.FindFirst<PressureController>()!;
        Assert.Equal(-6f, pressure.SafetyDepth);
        // Let the HUD lay out first: until the joystick's area has a layout its ring is placed in raw screen pixels.
        for (var i = 0; i < 10; i++) session.Frame(FrameTime);

        // Press and drag to the right: the player walks off the raft's right edge and jumps in.
        session.Input.PointerMove(PressX, PressY);
        session.Input.PointerDown(PressX, PressY);
        session.Frame(FrameTime);
        session.Input.PointerMove(PressX + 120f, PressY);
        RunUntil(session, () => _states.Count >= 5, 150, "The jump into the water");
        Assert.Equal(EPlayerStates.PlayerInWater, _states[3]);
        Assert.Equal(EPlayerStates.PlayerInWater, _states[4]);
        Assert.True(first.Position.X > 0f, $"The player went the wrong way: {first.Position}.");
        Assert.Empty(_hits);

        // Drag straight down from where the finger came down: the swimmer dives until the depth kills it.
        session.Input.PointerMove(PressX, PressY - 120f);
        RunUntil(session, () => _states.Count >= 7, 900, "The death in the water");
        Assert.Equal(EPlayerStates.PlayerDead, _states[5]);
        Assert.Equal(EPlayerStates.PlayerDeadInWater, _states[6]);
        Assert.Same(first, _timeline[6].Player);
        Assert.NotEmpty(_hits);
        Assert.All(_hits, hit => Assert.True(hit.Y < pressure.SafetyDepth, $"A depth hit at y = {hit.Y}, above the safe depth."));
        Assert.Equal(5f, _hits[0].Damage);
        Assert.True(_hits.Sum(h => h.Damage) >= 100f);
        var deathTime = _timeline[6].Time;
        session.Input.PointerUp(PressX, PressY - 120f);

        // A new player on the raft 2000 ms of game time later, and nothing else meanwhile.
        RunUntil(session, () => _states.Count >= 10, 120, "The respawn");
        Assert.Equal([EPlayerStates.PlayerInRaft, EPlayerStates.SpawnPlayer, EPlayerStates.PlayerInRaft], _states.Skip(7));
        Assert.InRange(_timeline[8].Time - deathTime, 2f - 0.001f, 2f + FrameTime + 0.001f);
        var second = _timeline[8].Player;
        Assert.NotSame(first, second);
        Assert.Same(second, pressure.Player);
        Assert.False(Engine.Objects.EngineObject.Exists(first));
        session.Frame(FrameTime);
        Assert.Equal(100f, second.GetComponentInChildren<DamageController>()!.CurrentHealth);
        session.Quit();
    }
}
