/*
 * Builds the in-game HUD under a canvas: a stretched root carries WindowGame, and a stretched
 * content child holds the visible controls. The settings click is wired here to the window's
 * OpenSettings, whereas the fight button is stored in fightButton with no listener added. The
 * finished window is returned.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Content.Templates;
using Game.Scripts.UI.WindowManager.Windows;
using static Game.Content.Interface.InterfaceKit;

namespace Game.Content.Interface;

/// <summary>The HUD: the floating joystick under everything, the settings button and the fight button.</summary>
internal static class HudBuilder
{
    public static readonly Sprite SettingsIcon = IconArt.Gear;

    public static WindowGame Build(Transform canvas)
    {
        var root = Stretched(nameof(WindowGame), canvas);
        var window = root.GameObject.AddComponent<WindowGame>();
        var content = Stretched("Content", root.Transform);
        window.content = content;

        // First child, so every button draws over the joystick and catches its own presses.
        window.Joystick = JoystickTemplate.Create().Instantiate(content.Transform);

        // Anchor and pivot are both the top right corner, so the button's own corner sits 40 units
        // in from the top and right edges.
        var settings = Rect("SettingsButton", content.Transform, new Vector2(1f, 1f), new Vector2(-40f, -40f), new Vector2(120f, 120f));
        AddImage(settings, Round, Neutral with { A = 0.9f }, catchesPresses: true);
        var gear = Rect("Icon", settings.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(78f, 78f));
        // Left at the default of not catching presses, so a tap on the gear reaches the round
        // button image behind it.
        AddImage(gear, SettingsIcon, TextColor);
        settings.GameObject.AddComponent<Button>().OnClick.AddPersistentListener(window.OpenSettings);

        var fight = TextButton("FightButton", content.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 360f), new Vector2(440f, 150f), "FIGHT", Danger);
        window.fightButton = fight;
        return window;
    }
}
