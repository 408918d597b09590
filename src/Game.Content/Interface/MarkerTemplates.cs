using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Tweening;
using Engine.UI;
using Game.Scripts.DamageEffector;
using Game.Scripts.GameIndicator;
using Game.Scripts.Health;
using static Game.Content.Interface.InterfaceKit;

namespace Game.Content.Interface;

/// <summary>The templates of the level's screen markers: damage numbers, off-screen indicators and health bars.</summary>
internal static class MarkerTemplates
{
    /// <summary>The raft's icon on its off-screen indicator.</summary>
    public static readonly Sprite RaftIcon = new("RaftIcon", SpriteShape.RoundedRect, cornerRadius: 0.2f);

    public static readonly Sprite IndicatorArrow = new("IndicatorArrow", SpriteShape.Arrow);

    public static readonly Color DamageColor = Color.FromHex("#FF5A4FFF");
    public static readonly Color CriticalColor = Color.FromHex("#FFD23FFF");
    public static readonly Color RaftIconColor = Color.FromHex("#B07A45FF");

    /// <summary>The dark edge of texts shown over the world.</summary>
    public static readonly Color TextEdge = Color.FromHex("#061018E6");

    /// <summary>
    /// The number's pivot lies right of and below its box, so the box starts this far (in units of its size) up and
    /// to the left of the point it is placed at: in the pulled-back battle view a "-N" begins above the struck
    /// figure's health bar and its health number, not on the figure, and under water it keeps left of the player's
    /// carried-wood label.
    /// </summary>
    public static readonly Vector2 DamagePivot = new(1.05f, -2.1f);

    /// <summary>
    /// A bright red "-N" with a dark edge, starting above the struck figure's health bar with its last digit over the
    /// figure's middle, that rises 160 units and fades out over 1.3 s, holding its colour at first.
    /// </summary>
    public static Template<DamageText> DamageNumber() => new("TextDamage", parent =>
    {
        var rect = Rect("TextDamage", parent!, new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 72f), DamagePivot);
        var number = rect.GameObject.AddComponent<DamageText>();
        number.Rect = rect;
        number._group = rect.GameObject.AddComponent<CanvasGroup>();
        number._text = AddText(rect, "", 60f, DamageColor, bold: true, Alignment.MiddleRight);
        number._text.OutlineColor = TextEdge;
        number._colorDefault = DamageColor;
        number._colorCrit = CriticalColor;
        number._sizeDefault = 60f;
        number._sizeCrit = 80f;
        number._directionMove = new Vector3(0f, 160f, 0f);
        number._easeMove = Ease.InOutQuad;
        number._durationMove = 1.3f;
        return rect.GameObject;
    });

    /// <summary>A round badge with the target's icon and an arrow beside it.</summary>
    public static Template<IndicatorObject> Indicator() => new("Indicator", parent =>
    {
        var rect = Rect("Indicator", parent!, new Vector2(0.5f), Vector2.Zero, new Vector2(140f, 140f));
        var indicator = rect.GameObject.AddComponent<IndicatorObject>();
        indicator._rect = rect;
        indicator._canvasGroup = rect.GameObject.AddComponent<CanvasGroup>();
        indicator._canvasGroup.Alpha = 0f;
        AddImage(rect, Round, PanelColor);
        var arrow = Rect("Arrow", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 200f));
        AddImage(Rect("Head", arrow.Transform, new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(44f, 44f)), IndicatorArrow, TextColor);
        indicator._rotate = arrow;
        var icon = Rect("Icon", rect.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(84f, 84f));
        indicator._imageIcon = AddImage(icon, null, RaftIconColor);
        return rect.GameObject;
    });

    /// <summary>A slim bar with a green fill and a level badge at its left end.</summary>
    public static Template<MonoHealthBar> HealthBar() => new("HealthBar", parent =>
    {
        var rect = Rect("HealthBar", parent!, new Vector2(0.5f), Vector2.Zero, new Vector2(180f, 26f));
        var bar = rect.GameObject.AddComponent<MonoHealthBar>();
        bar.RectTransform = rect;
        AddImage(rect, Pill, Dim);
        var fill = AddImage(Stretched("Fill", rect.Transform), Pill, Confirm);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 1f;
        bar.FillElement = fill;
        var badge = Rect("Level", rect.Transform, new Vector2(0f, 0.5f), new Vector2(-10f, 0f), new Vector2(52f, 52f));
        bar.levelPanel = badge;
        bar.levelBackImage = AddImage(badge, Round, Confirm);
        bar.levelText = AddText(Stretched("Value", badge.Transform), "", 30f, TextColor, bold: true);
        return rect.GameObject;
    });
}
