/*
 * Exercises the spawn service in a running miniature level: what it announces, in which order, and
 * which deaths bring a new player. Each test builds its own PlayerWorld, which has already run one
 * frame, so the first spawn's three announcements sit in Heard before the test goes on; tests that
 * look at later ones clear the list first. The two helpers kill the player by adding a death state
 * to its state machine and entering it. A death in water starts a wait of 2000 ms of game time and
 * then a new spawn, while a death on the raft waits for a direct call to SpawnPlayer.
 */
using Engine.Objects;
using Game.Scripts.Player.PlayerController.PlayerStates;
using Game.Scripts.Player.Spawners;
using static Game.Scripts.Player.Spawners.EPlayerStates;

namespace Game.Tests.Player;

public sealed class PlayerSpawnerTests
{
    /// <summary>
    /// Builds the death state with an empty fragment array, so no ragdoll parts are needed, and
    /// enters it by type once it has been added.
    /// </summary>
    private static void DieInWater(PlayerWorld w)
    {
        var player = w.Player;
        var machine = player.StateMachine!;
        machine.AddState(new PlayerDeathInWater(player.Animator, null, Array.Empty<MonoRagdollFragment>(), null, machine, player));
        machine.SetState<PlayerDeathInWater>();
    }

    /// <summary>
    /// The service reports by the death state entered: a player killed this way in mid-jump is
    /// still announced as PlayerDeadInRaft.
    /// </summary>
    private static void DieOnRaft(PlayerWorld w)
    {
        var player = w.Player;
        var machine = player.StateMachine!;
        machine.AddState(new PlayerDeathInGround(player.Animator, null, Array.Empty<MonoRagdollFragment>(), machine, player));
        machine.SetState<PlayerDeathInGround>();
    }

    [Fact]
    public void A_spawn_announces_on_the_raft_then_spawned_then_on_the_raft_and_a_late_listener_hears_only_spawned()
    {
        using var w = new PlayerWorld();
        Assert.Equal([PlayerInRaft, SpawnPlayer, PlayerInRaft], w.Heard);
        Assert.Equal(Game.Scripts.NPC.LocationSpace.Ground, w.Player.Space);

        var late = new List<EPlayerStates>();
        // AddListener calls a late listener back at once, with the current SpawnPlayer only;
        // listeners already present hear nothing more, so Heard keeps its count of 3.
        w.Spawner.AddListener((s, _) => late.Add(s));
        Assert.Equal([SpawnPlayer], late);
        Assert.Equal(3, w.Heard.Count);
    }

    [Fact]
    public void Walking_off_the_raft_announces_in_water_for_the_jump_and_again_for_the_swim_then_climbing_back_only_on_the_raft()
    {
        using var w = new PlayerWorld();
        w.Heard.Clear();
        w.WalkIntoWater();
        Assert.Equal([PlayerInWater, PlayerInWater], w.Heard);
        // Skins is not cleared as Heard was, so it covers the run from the first frame.
        Assert.Equal(["Default", "Water"], w.Stick.Skins);
        Assert.Equal(Game.Scripts.NPC.LocationSpace.Water, w.Player.Space);

        // Back under the raft: the probe finds the deck above and the climb lands on the raft.
        w.Stick.Direction = -System.Numerics.Vector3.UnitX;
        w.RunUntil(() => w.Player.StateMachine!.CurrentEntityState is PlayerJumpToRaft);
        // The climb itself is silent; PlayerInRaft comes only when the player reaches
        // PlayerPlotState.
        Assert.Equal([PlayerInWater, PlayerInWater], w.Heard);
        w.Stick.Direction = System.Numerics.Vector3.Zero;
        w.RunUntil(() => w.Player.StateMachine!.CurrentEntityState is PlayerPlotState);
        Assert.Equal([PlayerInWater, PlayerInWater, PlayerInRaft], w.Heard);
        Assert.True(w.Player.Position.Y > 0f);
    }

    [Fact]
    public void A_death_in_the_water_announces_dead_then_dead_in_water_and_a_new_player_comes_2000_ms_later()
    {
        using var w = new PlayerWorld();
        // Kept now because the service drops its player as soon as it dies in water, and w.Player
        // would then throw.
        var first = w.Player;
        w.Heard.Clear();
        DieInWater(w);
        Assert.Equal([PlayerDead, PlayerDeadInWater], w.Heard);
        Assert.Null(w.Spawner.Player);

        var late = new List<EPlayerStates>();
        w.Spawner.AddListener((s, _) => late.Add(s));
        // With no living player there is nothing to replay, so this listener first hears the three
        // announcements of the respawn.
        Assert.Empty(late);

        // 2000 ms at 60 frames a second: still waiting at 1.9 s, back within half a second after.
        w.Frames(114);
        Assert.Null(w.Spawner.Player);
        w.RunUntil(() => w.Spawner.Player is not null, limit: 30);
        Assert.NotSame(first, w.Spawner.Player);
        Assert.Equal([PlayerInRaft, SpawnPlayer, PlayerInRaft], late);
        Assert.True(first.IsDestroyed, "the dead body is removed 2 s after the death");
    }

    [Fact]
    public void The_respawn_waits_while_time_is_stopped()
    {
        using var w = new PlayerWorld();
        DieInWater(w);
        // Time stops right after the death, so the whole 2000 ms is still to run once the scale
        // returns to 1, however many frames pass in between.
        w.Loop.Clock.TimeScale = 0f;
        w.Frames(300);
        Assert.Null(w.Spawner.Player);
        w.Loop.Clock.TimeScale = 1f;
        w.Frames(114);
        Assert.Null(w.Spawner.Player);
        w.RunUntil(() => w.Spawner.Player is not null, limit: 30);
    }

    [Fact]
    public void A_death_on_the_raft_or_in_a_jump_announces_dead_in_raft_and_brings_no_new_player()
    {
        using var w = new PlayerWorld();
        w.Stick.Direction = System.Numerics.Vector3.UnitX;
        w.RunUntil(() => w.Player.StateMachine!.CurrentEntityState is PlayerJumpToWater);
        var dead = w.Player;
        w.Heard.Clear();
        DieOnRaft(w);
        Assert.Equal([PlayerDead, PlayerDeadInRaft], w.Heard);
        // Unlike a death in water, this one leaves the dead player in the service for now; it is
        // gone within the 200 frames, over 3 s, that follow.
        Assert.Same(dead, w.Spawner.Player);

        w.Frames(200);
        Assert.Null(w.Spawner.Player);
        Assert.Equal([PlayerDead, PlayerDeadInRaft], w.Heard);
    }

    [Fact]
    public void A_pending_respawn_is_dropped_when_the_spawn_service_goes_with_its_level()
    {
        using var w = new PlayerWorld();
        DieInWater(w);
        EngineObject.Destroy(w.Spawner.GameObject);
        w.Frames(200);
        // Searches the scene itself, because the service that would hold the player has been
        // destroyed.
        Assert.Empty(LivePlayers());
        Assert.Empty(w.Unobserved);
    }

    [Fact]
    public void Continue_after_a_lost_battle_spawns_a_new_player_and_unhooks_the_dead_one()
    {
        using var w = new PlayerWorld();
        var dead = w.Player;
        DieOnRaft(w);
        w.Heard.Clear();
        w.Spawner.SpawnPlayer();
        Assert.Equal([PlayerInRaft, SpawnPlayer, PlayerInRaft], w.Heard);
        w.Heard.Clear();
        // Entering PlayerPlotState makes a hooked player announce PlayerInRaft, so silence here
        // shows that the service no longer listens to the dead one.
        dead.StateMachine!.SetState<PlayerPlotState>();
        Assert.Empty(w.Heard);
    }

    private static IEnumerable<Game.Scripts.Player.EntityPlayer> LivePlayers()
    {
        var found = new List<Game.Scripts.Player.EntityPlayer>();
        Engine.Scenes.SceneManager.Current.ActiveScene!.FindAll(found);
        // Filters out players that the scene search may return although they have been destroyed.
        return found.Where(p => EngineObject.Exists(p));
    }
}
