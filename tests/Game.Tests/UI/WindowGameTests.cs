/*
 * Checks when the in-game HUD shows its fight button, and that the HUD opens settings and lets go
 * of its listeners when destroyed. The button depends on two confirmations: the quest reporting
 * ready and the spawner announcing the player in the raft. Tests raise these in different orders
 * through the LevelWindows helpers and read the button's active flag straight after each one,
 * without running frames.
 */
using Engine.Logging;
using Game.Scripts.BattleMode;
using Game.Scripts.Player.Spawners;
using Game.Tests.Support;

namespace Game.Tests.UI;

public class WindowGameTests
{
    /// <summary>
    /// The battle mode has to exist first because InjectGame hands it to the HUD; confirmations
    /// raised after this returns reach the HUD.
    /// </summary>
    private static (LevelWindows Level, BattleModeController Battle) NewHud(int day = 1)
    {
        var level = new LevelWindows(day);
        var battle = level.NewBattleMode();
        level.InjectGame(battle);
        return (level, battle);
    }

    private static bool FightShown(LevelWindows level) => level.Game.FightButton!.GameObject.ActiveSelf;

    [Fact]
    public void The_fight_button_shows_only_while_both_confirmations_hold()
    {
        using var world = new TestWorld();
        var (level, _) = NewHud();
        Assert.False(FightShown(level));

        level.Quest.SetButtonReady(true);
        Assert.False(FightShown(level));
        level.Spawner.Announce(EPlayerStates.PlayerInRaft);
        Assert.True(FightShown(level));
        level.Spawner.Announce(EPlayerStates.PlayerInWater);
        Assert.False(FightShown(level));
        // Restores the raft confirmation while the quest is still ready, so the next line tests
        // the loss of the quest alone.
        level.Spawner.Announce(EPlayerStates.PlayerInRaft);
        level.Quest.SetButtonReady(false);
        Assert.False(FightShown(level));
    }

    [Fact]
    public void A_click_hides_the_fight_button_until_the_next_confirmation_finds_both_true()
    {
        using var world = new TestWorld();
        var (level, _) = NewHud();
        level.Quest.SetButtonReady(true);
        level.Spawner.Announce(EPlayerStates.PlayerInRaft);

        level.Game.FightButton!.OnClick.Invoke();

        Assert.False(FightShown(level));
        Assert.Contains(world.Logs.Lines, e => e.Level == LogLevel.Warning && e.Message.EndsWith("FIGHT"));
        // Repeating one confirmation is enough: the raft is not announced again, so the click hid
        // the button without clearing that condition.
        level.Quest.SetButtonReady(true);
        Assert.True(FightShown(level));
    }

    [Fact]
    public void A_confirmation_raised_before_the_hud_was_injected_is_not_seen()
    {
        using var world = new TestWorld();
        var level = new LevelWindows(day: 2);
        var battle = level.NewBattleMode();
        level.Quest.SetButtonReady(true);
        level.Spawner.Announce(EPlayerStates.PlayerInRaft);

        level.InjectGame(battle);
        Assert.False(FightShown(level));

        // Restarting the day does not bring the button up by itself. One quest confirmation
        // afterwards does, although the raft was announced only before injection.
        level.Days.RestartDay();
        Assert.False(FightShown(level));
        level.Quest.SetButtonReady(true);
        Assert.True(FightShown(level));
    }

    [Fact]
    public void Destroying_the_hud_stops_it_listening()
    {
        using var world = new TestWorld();
        var (level, _) = NewHud();
        // The count of 1 beforehand shows that the later 0 comes from the destruction and not from
        // a HUD that never subscribed.
        Assert.Equal(1, level.Quest.ListenerCount);

        Engine.Objects.EngineObject.Destroy(level.Game.GameObject);
        world.Frames();

        Assert.Equal(0, level.Quest.ListenerCount);
    }

    [Fact]
    public void The_settings_button_opens_the_settings_window()
    {
        using var world = new TestWorld();
        var (level, _) = NewHud();

        level.Game.OpenSettings();
        Assert.True(LevelWindows.IsShown(level.Settings));
        level.Settings.CloseSettings();
        Assert.False(LevelWindows.IsShown(level.Settings));
    }
}
