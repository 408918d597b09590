using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Tweening;
using Engine.UI;
using Game.Scripts.InteractiveObjects.UI;
using Game.Scripts.Raft.Components;
using static Game.Content.Interface.InterfaceKit;

namespace Game.Content.Raft;

/// <summary>
/// The raft's screen markers: the cost badge over a slot offered for building (a wood icon, "5x", a fill of the
/// paid share and a pointer down at the slot) and the small bar over a broken tile.
/// </summary>
internal static class RaftBadges
{
    public static readonly Sprite WoodIcon = new("BadgeWood", SpriteShape.RoundedRect, cornerRadius: 0.35f);
    public static readonly Sprite Pointer = new("BadgePointer", SpriteShape.Triangle);

    public static readonly Color BadgeColor = Color.FromHex("#243447F0");
    public static readonly Color WarningColor = Color.FromHex("#C8323CF0");
    public static readonly Color WoodColor = Color.FromHex("#B5793DFF");
    public static readonly Color FillColor = Color.FromHex("#F2B53AFF");
    public static readonly Color BrokenColor = Color.FromHex("#D9483BFF");

    /// <summary>
    /// Height over a slot's centre of the badge's pointer tip, in world units: just over the head of a player
    /// standing on the deck beside the slot.
    /// </summary>
    public static readonly Vector3 BadgeLift = new(0f, 2f, 0f);

    /// <summary>
    /// A further lift on the screen, in reference units: above the player's health bar and its number, however far
    /// the camera is pulled back, so that a badge over the player standing at the raft's end leaves the player and
    /// the bar in sight.
    /// </summary>
    public static readonly Vector2 BadgeScreenLift = new(0f, 90f);

    /// <summary>
    /// How far from the screen's side a front-row slot's badge is held, in reference units: half its width grown by
    /// the push of a paid unit, and the shake, so that it stays whole while paid for at the side.
    /// </summary>
    private const float EdgeInset = 165f;

    /// <summary>
    /// How much farther in a back row's badge is held while a front badge stands near the same side: a badge's width
    /// and the push, so that the two stand side by side instead of one over the other.
    /// </summary>
    private const float RowInset = 290f;

    /// <summary>The edge margin of a badge, in reference units, held <paramref name="lanes"/> badges' widths farther in.</summary>
    private static Vector2 Margin(int lanes) => new(EdgeInset + lanes * RowInset, BadgeScreenLift.Y + 195f);

    public static BuildCostView CostBadge(Transform panel, Transform slot, string name)
    {
        // Placed by its pointer's tip, so the badge stands above its point and the player under it stays in view.
        var root = Rect("Badge_" + name, panel, new Vector2(0.5f), Vector2.Zero, new Vector2(250f, 170f), new Vector2(0.5f, 0f));
        var anchor = root.GameObject.AddComponent<WorldAnchor>();
        anchor.Target = slot;
        anchor.WorldOffset = BadgeLift;
        anchor.ScreenOffset = BadgeScreenLift;
        anchor.MoveToLayerOnStart = true;
        // A badge over a tile at the screen's side slides in whole instead of being cut (upward it keeps room for
        // the tip's lift and the pushed badge's height); one for a tile well out of view stays hidden.
        anchor.EdgeMargin = Margin(0);
        anchor.EdgeHoldReach = 250f;
        var view = root.GameObject.AddComponent<BuildCostView>();

        var shaking = Rect("Panel", root.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(250f, 170f));
        view._panelEffect = shaking;
        AddImage(Rect("Pointer", shaking.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(54f, 40f)), Pointer, BadgeColor)
            .GameObject.Transform.LocalRotation = Rotations.Euler(new Vector3(0f, 0f, 180f));
        var body = Rect("Body", shaking.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -66f), new Vector2(250f, 132f));
        view._backGround = AddImage(body, Panel, BadgeColor);
        var icon = Rect("Icon", body.Transform, new Vector2(0f, 0.5f), new Vector2(26f, 14f), new Vector2(70f, 52f));
        AddImage(icon, WoodIcon, WoodColor);
        AddImage(Rect("Ring", icon.Transform, new Vector2(1f, 0.5f), new Vector2(-4f, 0f), new Vector2(26f, 26f)), Round, (WoodColor * 0.7f) with { A = 1f });
        view._textCountResource = AddText(Rect("Count", body.Transform, new Vector2(1f, 0.5f), new Vector2(-18f, 14f), new Vector2(130f, 70f)),
            "0x", 58f, TextColor, bold: true);
        var track = Rect("Track", body.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(206f, 22f));
        AddImage(track, Pill, Dim);
        var fill = AddImage(Stretched("Fill", track.Transform), Pill, FillColor);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        view._imageProgress = fill;

        view._duration = 0.08f;
        view._ease = Ease.OutQuad;
        view._sizePush = new Vector3(1.14f, 1.14f, 1f);
        view._durationNotItem = 0.35f;
        view._easeNotItem = Ease.InOutSine;
        view._force = new Vector3(18f, 8f, 0f);
        view._colorNotIten = WarningColor;
        root.GameObject.SetActive(false);
        return view;
    }

    /// <summary>A back-row badge keeps out of the way of the front row's badges held at the screen's side.</summary>
    public static void KeepClearOf(BuildCostView back, int row, IEnumerable<BuildCostView> front) =>
        back.GameObject.AddComponent<BadgeLane>().Bind(back.GetComponent<WorldAnchor>()!,
            front.Select(f => f.GetComponent<WorldAnchor>()!), Margin(0), Margin(row));

    public static TileBar BrokenBar(Transform panel, Transform tile, string name)
    {
        var root = Rect("TileBar_" + name, panel, new Vector2(0.5f), Vector2.Zero, new Vector2(150f, 46f));
        var anchor = root.GameObject.AddComponent<WorldAnchor>();
        anchor.Target = tile;
        anchor.WorldOffset = new Vector3(0f, 0.9f, 0f);
        anchor.MoveToLayerOnStart = true;
        var bar = root.GameObject.AddComponent<TileBar>();
        bar._canvasGroup = root.GameObject.AddComponent<CanvasGroup>();
        // The bar is display only, so presses go through it to whatever lies behind.
        bar._canvasGroup.BlocksRaycasts = false;
        // An emptied bar: a red rim round a dark track, with a crack across it.
        AddImage(root, Pill, BrokenColor);
        // 14 units smaller than the root both ways, which leaves a red rim 7 wide all round.
        AddImage(Rect("Track", root.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(136f, 32f)), Pill, Dim);
        // Created after the track so that it draws over it. At 40 long and tilted by 25 degrees it
        // still stands about 40 high, past the track's 32, so both ends run into the rim.
        AddImage(Rect("Crack", root.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(8f, 40f)), Pill, BrokenColor)
            .GameObject.Transform.LocalRotation = Rotations.Euler(new Vector3(0f, 0f, 25f));
        // Added last so the text draws over the crack; it starts empty.
        bar._textCountResource = AddText(Stretched("Value", root.Transform), "", 28f, TextColor, bold: true);
        bar._durationOpen = 0.25f;
        bar._easeOpen = Ease.OutQuad;
        return bar;
    }
}
