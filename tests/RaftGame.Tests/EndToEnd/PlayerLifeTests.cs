using Engine.App;
using Engine.Injection;
using Engine.Loop;
using Engine.Scenes;
using Game.Scripts.NPC.Interface;
using Game.Scripts.Player;
using Game.Scripts.Player.Spawners;
using RaftGame.Tests.Support;

namespace RaftGame.Tests.EndToEnd;

/// <summary>A whole life of the player in the shipped level, driven by the joystick as a finger would.</summary>
public sealed class PlayerLifeTests : HeadlessGameTest
{
    private readonly List<EPlayerStates> _states = new();
    private readonly List<(EPlayerStates State, float Time, EntityPlayer Player)> _timeline = new();
    private readonly List<(float Damage, float Y)> _hits = new();

    public PlayerLifeTests() => FrameTime = 1f / 30f;

    private void OnPlayerState(EPlayerStates state, EntityPlayer player)
    {
        _states.Add(state);
        _timeline.Add((state, Time.CurrentTime, player));
        if (state == EPlayerStates.SpawnPlayer) player.OnDamage += OnDamage;
    }

    private void OnDamage(IDamagable target, float damage) => _hits.Add((damage, ((EntityPlayer)target).Position.Y));

    [Fact]
    public void A_player_walked_off_the_raft_and_dived_too_deep_dies_in_the_water_and_a_new_one_spawns_two_seconds_later()
    {
        Start();
        Until("the level", () => LevelIsComposed, 10);
        var scene = SceneManager.Current.ActiveScene!;
        var spawner = Spawner!;
        Assert.Null(spawner.Player);
        spawner.AddListener(OnPlayerState);
        Until("the first spawn", () => _states.Count >= 3, 10);
        Assert.Equal([EPlayerStates.PlayerInRaft, EPlayerStates.SpawnPlayer, EPlayerStates.PlayerInRaft], _states);
        var first = _timeline[0].Player;
        var pressure = scene.FindFirst<PressureController>()!;
        Assert.Equal(-6f, pressure.SafetyDepth);
        // Let the HUD lay out first: until the joystick's area has a layout its ring is placed in raw screen pixels.
        Frames(10);

        // Press and drag to the right: the player walks off the raft's right edge and jumps in.
        Press();
        Frames(1);
        DragTo(PressX + 120f, PressY);
        Until("walk off the raft into the water", () => _states.Count >= 5, 150);
        Assert.Equal(EPlayerStates.PlayerInWater, _states[3]);
        Assert.Equal(EPlayerStates.PlayerInWater, _states[4]);
        Assert.True(first.Position.X > 0f, $"The player went the wrong way: {first.Position}.");
        Assert.Empty(_hits);

        // Drag straight down from where the finger came down: the swimmer dives until the depth kills it.
        DragTo(PressX, PressY - 120f);
        Until("dive until the depth kills", () => _states.Count >= 7, 900);
        Assert.Equal(EPlayerStates.PlayerDead, _states[5]);
        Assert.Equal(EPlayerStates.PlayerDeadInWater, _states[6]);
        Assert.Same(first, _timeline[6].Player);
        Assert.NotEmpty(_hits);
        Assert.All(_hits, hit => Assert.True(hit.Y < pressure.SafetyDepth, $"A depth hit at y = {hit.Y}, above the safe depth."));
        Assert.Equal(5f, _hits[0].Damage);
        Assert.True(_hits.Sum(h => h.Damage) >= 100f);
        var deathTime = _timeline[6].Time;
        Release(PressX, PressY - 120f);

        // A new player on the raft 2000 ms of game time later, and nothing else meanwhile.
        Until("the respawn", () => _states.Count >= 10, 120);
        Assert.Equal([EPlayerStates.PlayerInRaft, EPlayerStates.SpawnPlayer, EPlayerStates.PlayerInRaft], _states.Skip(7));
        Assert.InRange(_timeline[8].Time - deathTime, 2f - 0.001f, 2f + FrameTime + 0.001f);
        var second = _timeline[8].Player;
        Assert.NotSame(first, second);
        Assert.Same(second, pressure.Player);
        Assert.False(Engine.Objects.EngineObject.Exists(first));
        Frames(1);
        Assert.Equal(100f, second.GetComponentInChildren<DamageController>()!.CurrentHealth);
        Session.Quit();
    }
}
