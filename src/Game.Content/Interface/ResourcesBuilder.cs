/*
 * Builds the counter panel under a given canvas and hands back its window component with the
 * content, icon and count references filled in. Build makes the stretched root and the panel, then
 * calls Row once per resource; Row only creates the elements and returns them, and Build stores
 * them on the window.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.UI;
using static Game.Content.Interface.InterfaceKit;
using static Game.Content.Interface.ResourceIconTemplates;

namespace Game.Content.Interface;

/// <summary>The resource counters at the top left: coins, wood and crystals.</summary>
internal static class ResourcesBuilder
{
    public static WindowResources Build(Transform canvas)
    {
        var root = Stretched(nameof(WindowResources), canvas);
        var window = root.GameObject.AddComponent<WindowResources>();
        // No pivot is passed, so Rect reuses the anchor: the panel's top-left corner sits 30 units
        // in from the canvas's.
        var content = Rect("Content", root.Transform, new Vector2(0f, 1f), new Vector2(30f, -30f), new Vector2(250f, 250f));
        window.content = content;
        // Opaque: the icons that fly in pass under it.
        AddImage(content, Panel, PanelColor with { A = 1f });
        (window.coinIcon, window.coinCount) = Row(content.Transform, 0, "Coins", CoinIcon, CoinColor);
        (window.woodIcon, window.woodCount) = Row(content.Transform, 1, "Wood", WoodIcon, WoodColor);
        (window.crystalIcon, window.crystalCount) = Row(content.Transform, 2, "Crystals", CrystalIcon, CrystalColor);
        return window;
    }

    private static (Image Icon, Text Count) Row(Transform panel, int index, string name, Sprite sprite, Color color)
    {
        // Tops fall at -30, -100 and -170 for indexes 0 to 2; the last 56-unit row ends at -226,
        // inside the 250-unit panel, and a fourth would overflow it.
        var y = -30f - index * 70f;
        var icon = Rect(name + "Icon", panel, new Vector2(0f, 1f), new Vector2(30f, y), new Vector2(56f, 56f));
        var image = AddImage(icon, sprite, color);
        // Starts 20 units after the icon's right edge (30 + 56) and ends at 236, within the
        // panel's width.
        var count = Rect(name + "Count", panel, new Vector2(0f, 1f), new Vector2(106f, y), new Vector2(130f, 56f));
        var text = AddText(count, "0", 46f, TextColor, bold: true, alignment: Alignment.MiddleLeft);
        return (image, text);
    }
}
