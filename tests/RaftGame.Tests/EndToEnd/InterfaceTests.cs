/*
 * Walks through the interface of a freshly started level in one session, using key taps and button
 * clicks. The steps build on each other: a window opened in a step is closed again before the next
 * one starts, and the day strip must still read "Day 0" until the last step.
 */
using Engine.App;
using Engine.Input;
using Engine.UI;
using RaftGame.Tests.Support;
using Game.Scripts.UI.DayProgress;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.UI.WindowManager.Windows;

namespace RaftGame.Tests.EndToEnd;

public sealed class InterfaceTests : HeadlessGameTest
{
    /// <summary>
    /// Gives the game one frame with the key down and one with it up, so the press and the release
    /// are not merged into a single frame.
    /// </summary>
    private void Tap(Key key)
    {
        Session.Input.KeyDown(key);
        Frames(1);
        Session.Input.KeyUp(key);
        Frames(1);
    }

    /// <summary>
    /// Searches under the given window's own content, which keeps the two buttons named
    /// "CloseButton" apart.
    /// </summary>
    private static Button ButtonIn(UIWindow window, string name) => window.content!.Transform.Find(name)!.GameObject.GetComponent<Button>()!;

    [Fact]
    public void The_hud_answers_back_the_exit_prompts_close_the_settings_button_and_the_day_key()
    {
        Start();
        Frames(10);
        var hud = Find<WindowGame>()!;
        var exit = Find<WindowExitGame>()!;
        var settings = Find<WindowSettings>()!;
        var strip = Find<DayProgressController>()!;
        Assert.True(IsShown(hud));
        Assert.True(IsShown(Find<WindowDayProgress>()!));
        Assert.False(IsShown(exit));
        Assert.Equal("Day 0", strip._levelText!.Value);
        Assert.Equal(2, settings.ContentSettings!.Transform.Children.Count);

        Step("Escape opens the exit prompt, its close button closes it", () =>
        {
            Tap(Key.Escape);
            Assert.True(IsShown(exit));
            Click(ButtonIn(exit, "CloseButton"));
            Assert.False(IsShown(exit));
        });
        Step("the gear opens the settings, their close button closes them", () =>
        {
            Click(ButtonIn(hud, "SettingsButton"));
            Assert.True(IsShown(settings));
            Click(ButtonIn(settings, "CloseButton"));
            Assert.False(IsShown(settings));
        });
        Step("the day key completes a day", () =>
        {
            Tap(Key.A);
            Assert.Equal("Day 1", strip._levelText.Value);
        });
        // Opening the exit prompt and closing it again must not count as a request to quit.
        Assert.False(Application.QuitRequested);
        Session.Quit();
    }
}
