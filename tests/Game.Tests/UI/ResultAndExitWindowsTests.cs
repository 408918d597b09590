/*
 * Drives the victory, defeat, exit and settings windows of a LevelWindows set built in a fresh
 * TestWorld. The result tests subscribe recorders to the window, the battle mode and the day
 * events, invoke the continue button once, and compare the order in which the recorders ran. Each
 * recorder also notes what was on screen at that moment, so the expected strings pin both sequence
 * and visibility. The exit test instead feeds key taps through the world's input and needs frames
 * to run before each check.
 */
using Engine.App;
using Engine.Input;
using Engine.Objects;
using Game.Scripts.Joystick.Extras;
using Game.Tests.Support;

namespace Game.Tests.UI;

public class ResultAndExitWindowsTests
{
    [Fact]
    public void Victory_continue_ends_the_battle_before_the_next_day_starts_and_then_closes()
    {
        using var world = new TestWorld();
        var level = new LevelWindows(day: 2);
        var battle = level.NewBattleMode();
        level.Manager.OpenWindow<Scripts.UI.WindowManager.Windows.WindowBattleComplete>();
        var order = new List<string>();
        level.Complete.OnClickContinue += () => order.Add($"continue day {level.Days.CurrentDay}");
        // Samples the day and both HUD parts inside the callback, since checking after the click
        // would only show the final state.
        battle.OnChangeState += s => order.Add($"{s} day {level.Days.CurrentDay} counters {LevelWindows.IsShown(level.Resources)} strip {LevelWindows.IsShown(level.DayWindow)}");
        level.Days.OnDayStart += d => order.Add($"day start {d} window {LevelWindows.IsShown(level.Complete)}");

        // Invoke runs the whole chain before returning, so no frames are needed before the
        // assertions.
        level.Complete._button!.OnClick.Invoke();

        // Day 2 becomes day 3 only after the battle has ended, and the window is still shown when
        // day 3 starts.
        Assert.Equal(["End day 2 counters True strip True", "continue day 2", "day start 3 window True"], order);
        Assert.False(LevelWindows.IsShown(level.Complete));
        Assert.Equal(3, level.Hub.GetData("CurrentDay", 0));
    }

    [Fact]
    public void Defeat_continue_closes_then_restarts_the_day_then_tells_its_listeners()
    {
        using var world = new TestWorld();
        var level = new LevelWindows(day: 2);
        var order = new List<string>();
        level.Fail.OnClickContinue += () => order.Add("respawn");
        var battle = level.NewBattleMode();
        battle.OnChangeState += s => order.Add(s.ToString());
        level.Days.OnDayStart += d => order.Add($"day start {d} window {LevelWindows.IsShown(level.Fail)}");
        level.Manager.OpenWindow<Scripts.UI.WindowManager.Windows.WindowBattleFail>();

        level.Fail._button!.OnClick.Invoke();

        // Here the window is already closed when the day starts, and the number stays 2 because a
        // defeat repeats the day.
        Assert.Equal(["day start 2 window False", "respawn", "End"], order);
        Assert.Equal(["LevelFailed", "LevelStarted"], world.SdkCalls);
    }

    [Fact]
    public void Destroying_a_result_window_removes_its_buttons_listeners()
    {
        using var world = new TestWorld();
        var level = new LevelWindows(day: 1);
        EngineObject.Destroy(level.Complete.GameObject);
        // Lets the destruction take effect before the click; a surviving listener would move the
        // day on from 1.
        world.Frames();

        level.Complete._button!.OnClick.Invoke();

        Assert.Equal(1, level.Days.CurrentDay);
    }

    [Fact]
    public void Back_shows_the_exit_prompt_every_time_and_its_buttons_close_it_or_quit()
    {
        using var world = new TestWorld();
        var level = new LevelWindows();
        level.Exit.Construct(new InputSingleton());
        world.Frames();

        world.Input.KeyTap(Key.Escape);
        world.Frames();
        Assert.True(LevelWindows.IsShown(level.Exit));
        // The second tap proves that Escape does not toggle the prompt shut.
        world.Input.KeyTap(Key.Escape);
        world.Frames();
        Assert.True(LevelWindows.IsShown(level.Exit));

        level.Exit.Close();
        Assert.False(LevelWindows.IsShown(level.Exit));
        Assert.False(Application.QuitRequested);
        level.Exit.ExitGame();
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void The_settings_window_shows_the_version()
    {
        using var world = new TestWorld();
        StaticBuildAnalysis.BundleVersion = "1.2.3";
        var level = new LevelWindows();
        Assert.Equal("Version 1.2.3", level.Settings._textVersion!.Value);
    }
}
