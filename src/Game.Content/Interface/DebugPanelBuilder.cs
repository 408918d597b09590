using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.UI;
using Game.Scripts.ResourceController.Enums;
using static Game.Content.Interface.InterfaceKit;

namespace Game.Content.Interface;

/// <summary>
/// The upgrade panel for testers, hidden until key Q: the combined purchase with its price, one row per upgrade
/// kind with its value, level and a free step, and the bank's test tools. It sits on the left, below the counters,
/// so the HUD stays in view.
/// </summary>
public static class DebugPanelBuilder
{
    /// <summary>
    /// The last buttons sit at y = -988, so 72 units remain below that line. Adding a row or a gap
    /// means raising this height too.
    /// </summary>
    private static readonly Vector2 PanelSize = new(560f, 1060f);
    /// <summary>
    /// Each KindRow call lowers y by this much before using it: from the heading at -268 the first
    /// row lands at -346 and the sixth at -736.
    /// </summary>
    private const float RowHeight = 78f;

    public static MonoHeroPumpingTest Build(RectTransform panels)
    {
        var holder = Stretched("UpgradePanel", panels.Transform);
        var panel = holder.GameObject.AddComponent<MonoHeroPumpingTest>();
        var tools = holder.GameObject.AddComponent<MonoSceneTransitionTest>();

        var window = Rect("Window", holder.Transform, new Vector2(0f, 0.5f), new Vector2(24f, -120f), PanelSize, new Vector2(0f, 0.5f));
        // Opaque: the game behind never shows through the rows.
        AddImage(window, Panel, PanelColor with { A = 1f }, catchesPresses: true);
        panel.window = window.GameObject;
        var body = window.Transform;
        var y = -48f;
        Label("Title", body, Top, new Vector2(0f, y), new Vector2(520f, 70f), "UPGRADES  (Q)", 44f, TextColor, bold: true);

        // The purchase's row: the button on the left, its price stacked beside it inside the same row.
        y -= 80f;
        panel.upgradeButton = TextButton("BuyButton", body, Top, new Vector2(-80f, y), new Vector2(340f, 92f), "BUY UPGRADES", Confirm);
        // Positions are top edges: the button spans y to y - 92, the two labels split that band.
        Label("PriceLabel", body, Top, new Vector2(175f, y - 4f), new Vector2(170f, 40f), "price, coins:", 28f, MutedText);
        panel.priceText = Label("Price", body, Top, new Vector2(175f, y - 44f), new Vector2(170f, 44f), "1", 36f, TextColor, bold: true);

        y -= 134f;
        Row(body, y, "kind", "value", "level", 28f, MutedText);
        (panel.healthButton, panel._maxHealthValue, panel._healthLevel) = KindRow(body, y -= RowHeight, "Health");
        (panel.raftSpeedButton, panel._raftSpeedValue, panel._raftSpeedLevel) = KindRow(body, y -= RowHeight, "Walk speed");
        (panel.waterSpeedButton, panel._waterSpeedValue, panel._waterSpeedLevel) = KindRow(body, y -= RowHeight, "Swim speed");
        (panel.capacityButton, panel._capacityValue, panel._capacitySpeedLevel) = KindRow(body, y -= RowHeight, "Capacity");
        (panel.depthButton, panel._depthValue, panel._depthLevel) = KindRow(body, y -= RowHeight, "Depth");
        (_, panel._fishValue, panel._fishLevel) = KindRow(body, y -= RowHeight, "Fish", withButton: false);

        y -= 96f;
        Label("BankLabel", body, Top, new Vector2(0f, y), new Vector2(520f, 50f), "BANK", 32f, MutedText, bold: true);
        y -= 72f;
        Tool(body, new Vector2(-180f, y), "+10 coins", () => tools.Add(EResourceType.Coin, 10));
        Tool(body, new Vector2(0f, y), "+10 wood", () => tools.Add(EResourceType.Wood, 10));
        Tool(body, new Vector2(180f, y), "-5 wood", () => tools.Remove(EResourceType.Wood, 5));
        y -= 84f;
        Tool(body, new Vector2(-90f, y), "print", () =>
        {
            tools.DebugValue(EResourceType.Coin);
            tools.DebugValue(EResourceType.Wood);
            tools.DebugValue(EResourceType.Crystals);
        });
        Tool(body, new Vector2(90f, y), "save", tools.SaveResources);

        window.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The shared anchor at the middle of the top edge: negative x lies left of the centre line,
    /// positive x right of it.
    /// </summary>
    private static Vector2 Top => new(0.5f, 1f);

    /// <summary>
    /// Step is null when withButton is false, as for the fish row, whose caller discards it. Value
    /// and level show a dash until something sets them.
    /// </summary>
    private static (Button? Step, Text Value, Text Level) KindRow(Transform body, float y, string kind, bool withButton = true)
    {
        var (value, level) = Row(body, y, kind, "-", "-", 34f, TextColor);
        Button? step = null;
        if (withButton) step = TextButton(kind + "Step", body, Top, new Vector2(220f, y), new Vector2(84f, 64f), "+", Neutral);
        return (step, value, level);
    }

    /// <summary>
    /// Builds the name, value and level texts and returns the two that can change. Their x
    /// positions and the step button's 220 in KindRow form one set of columns, so move them
    /// together. Object names come from the kind: "Health" gives HealthName, HealthValue and
    /// HealthLevel.
    /// </summary>
    private static (Text Value, Text Level) Row(Transform body, float y, string kind, string value, string level, float size, Color color)
    {
        // Aligned left so that names of different lengths begin at the same x.
        Label(kind + "Name", body, Top, new Vector2(-150f, y), new Vector2(220f, 60f), kind, size, color).Alignment = Alignment.MiddleLeft;
        var valueText = Label(kind + "Value", body, Top, new Vector2(20f, y), new Vector2(130f, 60f), value, size, color);
        var levelText = Label(kind + "Level", body, Top, new Vector2(130f, y), new Vector2(80f, 60f), level, size, color);
        return (valueText, levelText);
    }

    /// <summary>
    /// The label serves as both the object's name and its caption. The button is not returned,
    /// since its click handler is all the wiring it needs.
    /// </summary>
    private static void Tool(Transform body, Vector2 position, string label, Action click) =>
        TextButton(label, body, Top, position, new Vector2(166f, 70f), label, Neutral).OnClick.AddPersistentListener(click);
}
