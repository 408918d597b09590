using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.UI;
using static Game.Content.Interface.InterfaceKit;

namespace Game.Content.Interface;

/// <summary>The resource counters at the top left: coins, wood and crystals.</summary>
internal static class ResourcesBuilder
{
    private static readonly Sprite CoinIcon = new("ResourceCoin", SpriteShape.Circle);
    private static readonly Sprite WoodIcon = new("ResourceWood", SpriteShape.RoundedRect, cornerRadius: 0.35f);
    private static readonly Sprite CrystalIcon = new("ResourceCrystal", SpriteShape.Triangle);

    public static WindowResources Build(Transform canvas)
    {
        var root = Stretched(nameof(WindowResources), canvas);
        var window = root.GameObject.AddComponent<WindowResources>();
        var content = Rect("Content", root.Transform, new Vector2(0f, 1f), new Vector2(30f, -30f), new Vector2(250f, 250f));
        window.content = content;
        AddImage(content, Panel, PanelColor with { A = 0.8f });
        (window.coinIcon, window.coinCount) = Row(content.Transform, 0, "Coins", CoinIcon, Color.FromHex("#FFCC33FF"));
        (window.woodIcon, window.woodCount) = Row(content.Transform, 1, "Wood", WoodIcon, Color.FromHex("#B5793DFF"));
        (window.crystalIcon, window.crystalCount) = Row(content.Transform, 2, "Crystals", CrystalIcon, Color.FromHex("#5CD6F0FF"));
        return window;
    }

    private static (Image Icon, Text Count) Row(Transform panel, int index, string name, Sprite sprite, Color color)
    {
        var y = -30f - index * 70f;
        var icon = Rect(name + "Icon", panel, new Vector2(0f, 1f), new Vector2(30f, y), new Vector2(56f, 56f));
        var image = AddImage(icon, sprite, color);
        var count = Rect(name + "Count", panel, new Vector2(0f, 1f), new Vector2(106f, y), new Vector2(130f, 56f));
        var text = AddText(count, "0", 46f, TextColor, bold: true, alignment: Alignment.MiddleLeft);
        return (image, text);
    }
}
