/*
 * Builds the day window in code and wires its DayProgressController. Build makes the panel, the
 * day label and an empty row, then gives the controller those references, the list of day kinds
 * and a template for one column. Build itself makes no column: the template's delegate creates one
 * under whatever parent it receives and fills in the references, sprites and colours that
 * ColumnDayInfo needs.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.UI;
using Game.Scripts.UI.DayProgress;
using Game.Scripts.UI.DayProgress.Enums;
using Game.Scripts.UI.WindowManager.Windows;
using static Game.Content.Interface.InterfaceKit;

namespace Game.Content.Interface;

/// <summary>The day window at the top of the screen: "Day N" over a row of day columns.</summary>
internal static class DayStripBuilder
{
    private const int StartOffset = 3;
    /// <summary>
    /// Sizes the row and is also handed to the controller, so the space and the number given to it
    /// change together.
    /// </summary>
    private const int ColumnCount = 7;
    private const float ColumnWidth = 60f;
    private const float ColumnHeight = 120f;

    private static readonly Sprite WeaponIcon = IconArt.Weapon;
    private static readonly Sprite DiceIcon = IconArt.Dice;
    private static readonly Sprite BossIcon = IconArt.Boss;

    // The kinds of the first days; later days are plain.
    private static readonly EDayType[] DayKinds =
    [
        EDayType.Default, EDayType.Default, EDayType.Weapon, EDayType.Default, EDayType.Dice, EDayType.Default, EDayType.Boss,
        EDayType.Default, EDayType.Weapon, EDayType.Default, EDayType.Dice, EDayType.Default, EDayType.Default, EDayType.Boss,
    ];

    /// <summary>
    /// Adds the window under the given canvas and returns it with its content and controller
    /// already wired.
    /// </summary>
    public static WindowDayProgress Build(Transform canvas)
    {
        var root = Stretched(nameof(WindowDayProgress), canvas);
        var window = root.GameObject.AddComponent<WindowDayProgress>();
        var content = Rect("Content", root.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(560f, 270f));
        window.content = content;

        var strip = content.GameObject.AddComponent<DayProgressController>();
        // The image sits on the content object itself, so the layout pass draws it before, and
        // therefore behind, the label and columns.
        AddImage(content, Panel, PanelColor with { A = 0.8f });
        // Placed on the content object, so its alpha applies to the panel and to all that is below
        // it.
        strip._canvasGroup = content.GameObject.AddComponent<CanvasGroup>();
        strip._levelText = Label("DayLabel", content.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(500f, 70f), "Day 0", 52f, TextColor, bold: true);
        // Seven columns at 60 plus 12 give a width of 504, a little more than the 492 that seven
        // columns and six gaps take, and inside the panel's 560. The 12 must match the row's
        // Spacing below.
        var columns = Rect("Columns", content.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(ColumnCount * (ColumnWidth + 12f), ColumnHeight + 30f), new Vector2(0.5f, 0f));
        var row = columns.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 12f;
        row.ChildAlignment = Alignment.LowerCenter;
        strip._columnsParent = columns.Transform;
        strip._columnDayInfo = ColumnTemplate();
        strip._startOffset = StartOffset;
        strip._columnCount = ColumnCount;
        // One entry per day in list order, fourteen in all, with the boss days seventh and
        // fourteenth.
        strip._levelStructs = DayKinds.Select(kind => new SerializableLevelStruct { DayType = kind }).ToArray();
        return window;
    }

    /// <summary>One column: a long bar for a plain day, or a short bar under the day's icon.</summary>
    private static Template<ColumnDayInfo> ColumnTemplate() => new("ColumnDayInfo", parent =>
    {
        var root = new GameObject("ColumnDayInfo", parent);
        var rect = root.AddComponent<RectTransform>();
        // The height of 150 equals the row's; the 30 above the long bar's 120 makes room for the
        // icon over a short bar.
        rect.SizeDelta = new Vector2(ColumnWidth, ColumnHeight + 30f);
        var column = root.AddComponent<ColumnDayInfo>();
        var bottom = new Vector2(0.5f, 0f);
        var longBar = Rect("LongColumn", rect.Transform, bottom, Vector2.Zero, new Vector2(ColumnWidth - 14f, ColumnHeight), bottom);
        column.longColumn = AddImage(longBar, Pill, Color.White);
        // Holds both the short bar and the icon, so switching this one object off hides the two
        // together.
        var shortHolder = Rect("ShortColumn", rect.Transform, bottom, Vector2.Zero, new Vector2(ColumnWidth, ColumnHeight + 30f), bottom);
        column.shortColumnHandler = shortHolder.GameObject;
        // Half of 120 is 60, which leaves 90 of the holder's 150 for the icon, 50 high.
        var shortBar = Rect("Bar", shortHolder.Transform, bottom, Vector2.Zero, new Vector2(ColumnWidth - 14f, ColumnHeight * 0.5f), bottom);
        column.shortColumn = AddImage(shortBar, Pill, Color.White);
        var icon = Rect("Icon", shortHolder.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -6f), new Vector2(50f, 50f), new Vector2(0.5f, 1f));
        // The weapon sprite is only what the image starts with; all three sprites are handed to
        // the column below.
        column.icon = AddImage(icon, WeaponIcon, Color.White);
        column.weaponIcon = WeaponIcon;
        column.diceIcon = DiceIcon;
        column.bossIcon = BossIcon;
        column.notStartedColor = Color.FromHex("#55677AFF");
        column.inProgressColor = Color.FromHex("#FFC940FF");
        column.completeColor = Color.FromHex("#3FBF6FFF");
        column.bossColor = Color.FromHex("#E5484DFF");
        column.whiteIconColor = Color.FromHex("#F5F7FAFF");
        return root;
    });
}
