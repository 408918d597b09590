/*
 * Assembles the modal windows under a given canvas. InterfaceKit.Window makes the shared frame
 * (dimmed background, panel, title) and hands the panel back through its out parameter; the method
 * then hangs its own labels and buttons on that panel. The settings and exit buttons get their
 * click listeners here, while victory and defeat just store their button in the window's _button
 * field. The window component is returned to the caller.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Scripts.UI.WindowManager.Windows;
using static Game.Content.Interface.InterfaceKit;

namespace Game.Content.Interface;

/// <summary>The modal windows: settings, the exit prompt, victory and defeat.</summary>
internal static class DialogWindowsBuilder
{
    /// <summary>
    /// These serve as anchor and, since Rect reuses the anchor when no pivot is given, as pivot
    /// too. An offset from Top thus runs to the element's own top edge, one from Bottom to its
    /// bottom edge.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static WindowSettings Settings(Transform canvas)
    {
        // Title, two rows of switches, the version line with room around it, and the close button.
        var window = Window<WindowSettings>(canvas, "Settings", new Vector2(860f, 1000f), out var panel);
        // Spans 220 to 580 below the panel's top. The title ends at 200 and the version line, 330
        // to 390 above the bottom of a panel 1000 high, starts at 610, so a taller list must move
        // its neighbours.
        var rows = Rect("Rows", panel.Transform, Top, new Vector2(0f, -220f), new Vector2(740f, 360f));
        var list = rows.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 30f;
        list.ChildAlignment = Alignment.UpperCenter;
        window.ContentSettings = rows;
        window._textVersion = Label("Version", panel.Transform, Bottom, new Vector2(0f, 330f), new Vector2(700f, 60f), "Version", 40f, MutedText);
        var close = TextButton("CloseButton", panel.Transform, Bottom, new Vector2(0f, 150f), new Vector2(420f, 130f), "Close", Neutral);
        close.OnClick.AddPersistentListener(window.CloseSettings);
        return window;
    }

    public static WindowExitGame Exit(Transform canvas)
    {
        var window = Window<WindowExitGame>(canvas, "Leave the raft?", new Vector2(860f, 620f), out var panel);
        var question = Label("Question", panel.Transform, Centre, new Vector2(0f, 40f), new Vector2(760f, 90f), Game.Scripts.Saves.SaveStateLabel.SavedText, 46f, MutedText);
        question.GameObject.AddComponent<Game.Scripts.Saves.SaveStateLabel>();
        // Offsets of -200 and 200 with a width of 340 leave 60 units between the two buttons and
        // 60 to the panel's sides.
        var exit = TextButton("ExitButton", panel.Transform, Bottom, new Vector2(-200f, 130f), new Vector2(340f, 130f), "Exit", Danger);
        exit.OnClick.AddPersistentListener(window.ExitGame);
        var close = TextButton("CloseButton", panel.Transform, Bottom, new Vector2(200f, 130f), new Vector2(340f, 130f), "Close", Neutral);
        close.OnClick.AddPersistentListener(window.Close);
        return window;
    }

    public static WindowBattleComplete Victory(Transform canvas)
    {
        var window = Window<WindowBattleComplete>(canvas, "Victory!", new Vector2(860f, 620f), out var panel);
        Label("Message", panel.Transform, Centre, new Vector2(0f, 40f), new Vector2(760f, 90f), "The enemy raft is sunk.", 46f, MutedText);
        window._button = TextButton("ContinueButton", panel.Transform, Bottom, new Vector2(0f, 130f), new Vector2(460f, 130f), "Continue", Confirm);
        return window;
    }

    public static WindowBattleFail Defeat(Transform canvas)
    {
        var window = Window<WindowBattleFail>(canvas, "Defeat", new Vector2(860f, 620f), out var panel);
        Label("Message", panel.Transform, Centre, new Vector2(0f, 40f), new Vector2(760f, 90f), "Try the day again.", 46f, MutedText);
        window._button = TextButton("ContinueButton", panel.Transform, Bottom, new Vector2(0f, 130f), new Vector2(460f, 130f), "Continue", Confirm);
        return window;
    }
}
