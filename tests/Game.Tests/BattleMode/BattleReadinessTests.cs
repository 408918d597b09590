/*
 * Checks when battle mode announces that a battle may start, and that it lets go of its listeners
 * when destroyed. NewBattle wires a controller to a LevelWindows and collects each OnReadyBattle
 * value; the tests then spawn the player, announce his state or change the day, and compare the
 * whole list. Repeated values count, so the order and number of announcements matter.
 */
using Engine.Objects;
using Game.Content.Templates.Crew;
using Game.Scripts.BattleMode;
using Game.Scripts.Player.Spawners;
using Game.Tests.Support;

namespace Game.Tests.BattleMode;

public class BattleReadinessTests
{
    private static (LevelWindows Level, List<bool> Ready) NewBattle(int day)
    {
        var level = new LevelWindows(day);
        var ready = new List<bool>();
        var battle = new GameObject("BattleMode").AddComponent<BattleModeController>();
        battle._playerRaft = level.Raft;
        battle._enemySets = BattleLevel.Sets(BattleLevel.Set(1, BattleLevel.Skiff(), CrewKinds.BrawlerName));
        // Attached before Init, because Init already announces a value and the expected lists
        // begin with it.
        battle.OnReadyBattle += ready.Add;
        battle.Init(level.Manager, level.Cameras, null!, level.Days, level.Spawner, null!);
        return (level, ready);
    }

    [Fact]
    public void On_day_zero_battle_mode_only_ever_says_not_ready()
    {
        using var world = new TestWorld();
        var (level, ready) = NewBattle(0);

        level.Spawner.Spawn();
        level.Spawner.Announce(EPlayerStates.PlayerInWater);
        level.Days.RestartDay();

        // One value comes from Init and one from the day's restart; on day 0 the spawn and the
        // water add none.
        Assert.Equal([false, false], ready);
    }

    [Fact]
    public void From_day_one_it_is_ready_exactly_while_the_player_stands_on_the_raft()
    {
        using var world = new TestWorld();
        var (level, ready) = NewBattle(1);

        level.Spawner.Spawn();
        level.Spawner.Announce(EPlayerStates.PlayerInWater);
        // The same state twice gives two values, so repeats are not filtered out.
        level.Spawner.Announce(EPlayerStates.PlayerInWater);
        level.Spawner.Announce(EPlayerStates.PlayerInRaft);
        level.Spawner.Announce(EPlayerStates.PlayerDead);
        level.Spawner.Announce(EPlayerStates.PlayerDeadInRaft);

        // Init, then the spawn's raft / spawn / raft, water twice, raft, and both halves of a death.
        Assert.Equal([true, true, false, true, false, false, true, false, false], ready);
    }

    [Fact]
    public void A_day_start_decides_readiness_and_later_announcements_follow_the_new_day()
    {
        using var world = new TestWorld();
        var (level, ready) = NewBattle(0);

        // Completing day 0 starts day 1, which announces true by itself; the raft announcement
        // then adds the second true.
        level.Days.CompleteDay();
        level.Spawner.Announce(EPlayerStates.PlayerInRaft);

        Assert.Equal([false, true, true], ready);
    }

    [Fact]
    public void A_player_that_already_exists_is_announced_at_once_and_kept()
    {
        using var world = new TestWorld();
        var level = new LevelWindows(3);
        // The player is spawned before battle mode exists, so battle mode has to pick him up
        // during its set-up and cannot wait for a spawn event.
        var player = level.Spawner.Spawn();
        var battle = level.NewBattleMode();

        Assert.Same(player, battle.Player);
        Assert.Equal(3, battle.CurrentDay);
    }

    [Fact]
    public void Both_result_windows_end_the_battle_and_destruction_detaches_everything()
    {
        using var world = new TestWorld();
        var level = new LevelWindows(2);
        var battle = level.NewBattleMode();
        world.Frames(); // the day controller's first day start
        var states = new List<BattleModeController.State>();
        battle.OnChangeState += states.Add;
        var ready = new List<bool>();
        battle.OnReadyBattle += ready.Add;

        level.Fail._button!.OnClick.Invoke();
        level.Complete._button!.OnClick.Invoke();
        Assert.Equal([BattleModeController.State.End, BattleModeController.State.End], states);
        Assert.Equal(1, level.Spawner.ListenerCount);

        // Cleared so that anything heard after the destruction stands out: the button and the
        // announcement must add nothing, and the listener count falls from 1 to 0.
        ready.Clear();
        EngineObject.Destroy(battle.GameObject);
        world.Frames();
        level.Fail._button.OnClick.Invoke();
        level.Spawner.Announce(EPlayerStates.PlayerInRaft);

        Assert.Equal(2, states.Count);
        Assert.Empty(ready);
        Assert.Equal(0, level.Spawner.ListenerCount);
    }
}
