using System.Numerics;
using Engine.Maths;
using Engine.Objects;

namespace Engine.UI;

/// <summary>
/// The rectangle of an interface element, anchored inside its parent's rectangle. The scale is the object's
/// transform's; the layout pass writes where the rectangle ended up on the screen into <see cref="ScreenRect"/>.
/// </summary>
public sealed class RectTransform : Component
{
    private Rect? _screenRect;
    private bool _laidOut;

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point the rectangle is placed and scaled about, as a fraction of its own size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The size beyond the distance between the anchors.</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>
    /// Where the rectangle lies on the screen, in pixels from the bottom-left; none before the first layout.
    /// Setting it by hand places the rectangle until the next layout, with the transform's scale as its units.
    /// </summary>
    public Rect? ScreenRect
    {
        get => _screenRect;
        set
        {
            _screenRect = value;
            _laidOut = false;
        }
    }

    /// <summary>The size in the element's own units from the last layout (anchor distance plus <see cref="SizeDelta"/>).</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Screen pixels per unit of the element's own space: the canvas scale times every scale down to this one.</summary>
    public Vector2 ScreenScale => _laidOut ? UnitScale : new Vector2(Transform.LossyScale.X, Transform.LossyScale.Y);

    /// <summary>The pivot on the screen, in pixels from the bottom-left, from the last layout.</summary>
    public Vector2 ScreenPivot { get; private set; }

    /// <summary>The turn about the screen's z axis down to this element, in degrees counter-clockwise, from the last layout.</summary>
    public float ScreenRotation { get; private set; }

    /// <summary>Sets anchors, pivot, position and size in one call.</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        Pivot = pivot;
        AnchoredPosition = anchoredPosition;
        SizeDelta = sizeDelta;
    }

    /// <summary>Anchors to the parent's corners with no margin, so the element covers its parent.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }

    internal Vector2 UnitScale { get; private set; }

    internal void SetLayout(in RectLayout layout)
    {
        _screenRect = layout.ScreenRect;
        _laidOut = true;
        UnitScale = layout.Unit;
        Size = layout.Size;
        ScreenPivot = layout.PivotScreen;
        ScreenRotation = layout.Rotation;
    }
}
