using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Tweening;
using Engine.UI;
using Game.Content.Interface;

namespace Game.Content.Templates;

/// <summary>
/// The player's health: its damage controller and the bar over the player. The bar is built inside the player and
/// moves onto the level's marker layer when the player starts; from there it follows the head and goes with the
/// player.
/// </summary>
internal static class PlayerHealthParts
{
    public static readonly Color FrontColor = Color.FromHex("#4CD964FF");
    /// <summary>The trail left behind by a hit: it shrinks to the new health after the front fill.</summary>
    public static readonly Color BackColor = Color.FromHex("#F2B544FF");
    public static readonly Color TrackColor = Color.FromHex("#0A121CB3");

    /// <summary>
    /// Above the hips, in world units: over the head of a standing player, and still clear of the figure when it
    /// swims head down, so the bar never crosses the body.
    /// </summary>
    public static readonly Vector3 AboveBody = new(0f, 1.25f, 0f);

    /// <summary>A further lift on the screen, in reference units.</summary>
    public static readonly Vector2 BarLift = new(0f, 30f);

    public static void Build(PlayerBuild player)
    {
        var damage = player.Root.AddComponent<DamageController>();
        damage._player = player.Player;
        damage._animator = player.Animator;
        damage._mainCollider = player.MainCollider;
        damage._fragments = player.Fragments;
        var bar = BuildBar(player.Root.Transform);
        var anchor = bar.GameObject.AddComponent<WorldAnchor>();
        anchor.Target = player.Rig.Hips;
        anchor.WorldOffset = AboveBody;
        anchor.ScreenOffset = BarLift;
        anchor.MoveToLayerOnStart = true;
        damage._healthBar = bar;
    }

    /// <summary>The bar: a dark track, a light back fill that trails, a front fill (green unless told) and the health number.</summary>
    public static PlayerHealthBar BuildBar(Transform parent, Color? front = null, float width = 160f)
    {
        var root = new GameObject("HealthBar", parent).AddComponent<RectTransform>();
        root.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(width, 22f));
        var bar = root.GameObject.AddComponent<PlayerHealthBar>();
        bar.healthBar = root.GameObject.AddComponent<CanvasGroup>();
        InterfaceKit.AddImage(root, InterfaceKit.Pill, TrackColor);
        bar._backLine = Fill("Back", root.Transform, BackColor);
        bar._frontLine = Fill("Front", root.Transform, front ?? FrontColor);
        var number = InterfaceKit.Rect("Number", root.Transform, new Vector2(0.5f, 1f), new Vector2(0f, 34f), new Vector2(width, 40f));
        bar._groupText = number.GameObject.AddComponent<CanvasGroup>();
        bar._groupText.Alpha = 0f;
        bar._textValue = InterfaceKit.AddText(number, "", 34f, InterfaceKit.TextColor, bold: true);
        bar._textValue.OutlineColor = MarkerTemplates.TextEdge;
        bar._durationMove = 0.45f;
        bar._easeMove = Ease.OutQuad;
        bar._delayText = 0.8f;
        bar._durationText = 0.4f;
        bar._easeText = Ease.InQuad;
        return bar;
    }

    private static Image Fill(string name, Transform parent, Color color)
    {
        var image = InterfaceKit.AddImage(InterfaceKit.Stretched(name, parent), InterfaceKit.Pill, color);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 1f;
        return image;
    }
}
