/*
 * Plays the real level headless to check two things about the upgrade panel: it yields to modal
 * windows, and its price texts line up with its buy button. The first test alternates key presses,
 * sent through the session's input feed, with windows opened and closed through the window
 * manager. The second activates the panel directly and compares screen rectangles. Both run a few
 * frames after a change before they look at the result.
 */
using Engine.Input;
using Engine.UI;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.UI.WindowManager.Windows;
using RaftGame.Tests.Support;

namespace RaftGame.Tests.EndToEnd;

/// <summary>One panel at a time: the upgrade panel gives way to the settings window and the exit prompt.</summary>
public sealed class PanelStackingTests : HeadlessGameTest
{
    [Fact]
    public void The_upgrade_panel_closes_when_a_modal_window_opens_and_key_Q_cannot_open_it_over_one()
    {
        StartInTheFirstLevelAfterTheTutorials();
        Frames(10);
        var panel = Find<MonoHeroPumpingTest>()!.window!;
        var windows = FromLevel<WindowManager>()!;

        PressQ();
        Assert.True(panel.ActiveSelf, "key Q does not open the upgrade panel");
        // Each pass needs the panel open when the window appears: the key press above provides
        // that for the first pass, and the closing assertion of one pass provides it for the next.
        foreach (var open in new Action[] { () => windows.OpenWindow<WindowSettings>(), () => windows.OpenWindow<WindowExitGame>() })
        {
            Step("a modal window opens over the panel", open);
            Frames(2);
            Assert.False(panel.ActiveSelf, "the upgrade panel stays open over a modal window");
            PressQ();
            Assert.False(panel.ActiveSelf, "key Q opens the upgrade panel over a modal window");
            // Both windows are closed whichever one this pass opened, so the last key press meets
            // neither of them.
            windows.CloseWindow<WindowSettings>();
            windows.CloseWindow<WindowExitGame>();
            Frames(2);
            PressQ();
            Assert.True(panel.ActiveSelf, "key Q does not open the upgrade panel once the window is closed");
        }
    }

    [Fact]
    public void The_price_of_the_upgrade_purchase_sits_inside_the_buy_buttons_row()
    {
        Start();
        Until("a level", () => LevelIsComposed, 10);
        var panel = Find<MonoHeroPumpingTest>()!;
        Step("open the panel", () => panel.window!.SetActive(true));
        Frames(2);
        var button = panel.upgradeButton!.GetComponent<RectTransform>()!.ScreenRect!.Value;
        // The caption is found by its text among the children of the price's parent. Children
        // without a Text yield null, hence the `t?.`; `First` throws if the caption's wording
        // changes.
        foreach (var text in new[] { panel.priceText!, panel.priceText!.Transform.Parent!.Children.Select(c => c.GameObject.GetComponent<Text>()).First(t => t?.Value == "price, coins:")! })
        {
            var rect = text.GetComponent<RectTransform>()!.ScreenRect!.Value;
            // Only the vertical span counts, with half a pixel of slack: for a button at 100..140,
            // a text at 99.6..140.4 passes and one at 99..130 fails.
            Assert.True(rect.Y >= button.Y - 0.5f && rect.YMax <= button.YMax + 0.5f,
                $"'{text.Value}' spans {rect.Y:0}..{rect.YMax:0}, outside the button's row {button.Y:0}..{button.YMax:0}");
        }
    }

    private void PressQ()
    {
        Step("key Q", () => Session.Input.KeyTap(Key.Q));
        Frames(2);
    }
}
