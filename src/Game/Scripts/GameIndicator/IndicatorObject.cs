using System.Numerics;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scripts.GameIndicator;

/// <summary>
/// One off-screen indicator: an arrow turned in the screen's plane toward its target's screen point and an icon,
/// held at the screen's edge on the way to it and shown only while that point lies at least the offset beyond the
/// screen's right or top edge. Updated every physics step.
/// </summary>
public sealed class IndicatorObject : Component
{
    /// <summary>The arrow's fixed turn for targets that do not turn it.</summary>
    public static readonly Vector3 FixedArrowEuler = new(-90f, 90f, 0f);

    private Camera? _main;
    private Vector2 _offset;
    private bool _isRotate;
    private Transform? _target;

    /// <summary>How far inside the screen's sides and bottom the indicator's centre stays, in interface units.</summary>
    public const float EdgeMargin = 120f;

    /// <summary>How far below the screen's top it stays: under the counters and the settings button.</summary>
    public const float TopMargin = 330f;

    /// <summary>The indicator's own rectangle, held at the screen's edge on the way to the target.</summary>
    public RectTransform? _rect { get; set; }

    /// <summary>The arrow that turns toward the target.</summary>
    public RectTransform? _rotate { get; set; }

    /// <summary>The target's icon.</summary>
    public Image? _imageIcon { get; set; }

    /// <summary>Shows or hides this indicator.</summary>
    public CanvasGroup? _canvasGroup { get; set; }

    /// <summary>The world object pointed at.</summary>
    public Transform? Target => _target;

    /// <summary>The screen margins in pixels beyond the right (x) and top (y) edges.</summary>
    public Vector2 Offset => _offset;

    /// <summary>The flag given with the target.</summary>
    public bool IsRotate => _isRotate;

    /// <summary>Points the indicator at <paramref name="target"/> with the icon <paramref name="sprite"/>.</summary>
    public void SetTarget(Transform target, Vector3 offset, Sprite? sprite, bool rotate)
    {
        _target = target;
        _offset = new Vector2(offset.X, offset.Y);
        if (_imageIcon is not null) _imageIcon.Sprite = sprite;
        _isRotate = rotate;
        if (!rotate && _rotate is not null) _rotate.Transform.EulerAngles = FixedArrowEuler;
    }

    /// <summary>True when a target at screen point (<paramref name="x"/>, <paramref name="y"/>) shows its indicator.</summary>
    public static bool IsShown(float x, float y, Vector2 offset, int screenWidth, int screenHeight) =>
        !(x < offset.X + screenWidth && y < offset.Y + screenHeight);

    /// <summary>
    /// The turn in the screen's plane that points the arrow's right-hand end from where it was last drawn (the
    /// screen's centre before its first layout) at <paramref name="screenPoint"/>.
    /// </summary>
    public static Quaternion TurnToward(RectTransform arrow, Vector2 screenPoint)
    {
        var from = arrow.ScreenRect is null ? new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f) : arrow.ScreenPivot;
        var to = screenPoint - from;
        return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(to.Y, to.X));
    }

    /// <summary>
    /// Where on its centred layer the indicator sits for a target at <paramref name="screenPoint"/>: where the line
    /// from the screen's centre to that point crosses the edge, <see cref="EdgeMargin"/> inside it (<see cref="TopMargin"/>
    /// at the top), so that it stays clear of the player the view is centred on and of the counters.
    /// </summary>
    /// <param name="pixelsPerUnit">screen pixels per interface unit</param>
    public static Vector2 AtEdge(Vector2 screenPoint, int screenWidth, int screenHeight, Vector2 pixelsPerUnit)
    {
        var half = new Vector2(screenWidth, screenHeight) * 0.5f;
        var scale = new Vector2(MathF.Max(MathF.Abs(pixelsPerUnit.X), 1e-4f), MathF.Max(MathF.Abs(pixelsPerUnit.Y), 1e-4f));
        var way = screenPoint - half;
        var margin = new Vector2(EdgeMargin, way.Y > 0f ? TopMargin : EdgeMargin);
        var reach = Vector2.Max(half - margin * scale, Vector2.Zero);
        var tx = MathF.Abs(way.X) > 1e-3f ? reach.X / MathF.Abs(way.X) : float.PositiveInfinity;
        var ty = MathF.Abs(way.Y) > 1e-3f ? reach.Y / MathF.Abs(way.Y) : float.PositiveInfinity;
        var t = MathF.Min(tx, ty);
        if (float.IsInfinity(t)) return Vector2.Zero;
        return way * t / scale;
    }

    protected override void Awake() => _main = Camera.Main;

    protected override void FixedUpdate()
    {
        if (!EngineObject.Exists(_target?.GameObject)) return;
        _main ??= Camera.Main;
        if (!EngineObject.Exists(_main)) return;
        var screen = _main.WorldToScreenPoint(_target!.Position);
        // Behind the camera the projection comes out mirrored through the screen's centre; mirror it back so the
        // arrow and the edge test see the side the target really lies on.
        if (screen.Z < 0f) screen = new Vector3(Screen.Width - screen.X, Screen.Height - screen.Y, screen.Z);
        if (_rect is not null) _rect.AnchoredPosition = AtEdge(new Vector2(screen.X, screen.Y), Screen.Width, Screen.Height, _rect.ScreenScale);
        if (_rotate is not null) _rotate.Transform.LocalRotation = TurnToward(_rotate, new Vector2(screen.X, screen.Y));
        if (_canvasGroup is not null)
            _canvasGroup.Alpha = IsShown(screen.X, screen.Y, _offset, Screen.Width, Screen.Height) ? 1f : 0f;
    }
}
