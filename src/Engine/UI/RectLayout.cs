using System.Numerics;
using Engine.Maths;

namespace Engine.UI;

/// <summary>Where one element landed in a layout pass; its children are placed from it.</summary>
internal readonly struct RectLayout
{
    public RectLayout(Vector2 pivotScreen, Vector2 unit, Vector2 size, Vector2 pivot, float rotation)
    {
        PivotScreen = pivotScreen;
        Unit = unit;
        Size = size;
        Pivot = pivot;
        Rotation = rotation;
        var corner = pivotScreen - pivot * size * unit;
        var extent = size * unit;
        // A negative scale mirrors the rectangle; the screen rectangle still runs from its smallest corner.
        var x = extent.X < 0f ? corner.X + extent.X : corner.X;
        var y = extent.Y < 0f ? corner.Y + extent.Y : corner.Y;
        ScreenRect = new Rect(x, y, MathF.Abs(extent.X), MathF.Abs(extent.Y));
    }

    /// <summary>The pivot in screen pixels from the bottom-left.</summary>
    public Vector2 PivotScreen { get; }

    /// <summary>Screen pixels per unit of the element's own space.</summary>
    public Vector2 Unit { get; }

    /// <summary>Size in the element's own units.</summary>
    public Vector2 Size { get; }

    public Vector2 Pivot { get; }

    /// <summary>Accumulated turn about the screen's z axis, degrees counter-clockwise.</summary>
    public float Rotation { get; }

    public Rect ScreenRect { get; }

    /// <summary>The layout of a child rectangle placed in this one (its units are this one's times the child's scale).</summary>
    public RectLayout Child(RectTransform rect, Vector2 localScale, float rotation)
    {
        var min = -Pivot * Size;
        var anchorMin = min + rect.AnchorMin * Size;
        var anchorMax = min + rect.AnchorMax * Size;
        var size = anchorMax - anchorMin + rect.SizeDelta;
        var reference = anchorMin + (anchorMax - anchorMin) * rect.Pivot;
        var pivotLocal = reference + rect.AnchoredPosition;
        return new RectLayout(PivotScreen + Turn(pivotLocal * Unit), Unit * localScale, size, rect.Pivot, Rotation + rotation);
    }

    /// <summary>The anchored position that puts a child rectangle's pivot at <paramref name="pivotScreen"/>; false when this has no scale.</summary>
    public bool AnchoredPositionFor(RectTransform rect, Vector2 pivotScreen, out Vector2 anchoredPosition)
    {
        anchoredPosition = rect.AnchoredPosition;
        if (Unit.X == 0f || Unit.Y == 0f) return false;
        var min = -Pivot * Size;
        var anchorMin = min + rect.AnchorMin * Size;
        var anchorMax = min + rect.AnchorMax * Size;
        var reference = anchorMin + (anchorMax - anchorMin) * rect.Pivot;
        var (sin, cos) = MathF.SinCos(-Rotation * MathF.PI / 180f);
        var offset = pivotScreen - PivotScreen;
        offset = new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
        anchoredPosition = offset / Unit - reference;
        return true;
    }

    /// <summary>An object without a rectangle covers its parent's, scaled by its own transform.</summary>
    public RectLayout PassThrough(Vector2 localScale, float rotation)
    {
        var centre = (new Vector2(0.5f) - Pivot) * Size;
        return new RectLayout(PivotScreen + Turn(centre * Unit), Unit * localScale, Size, new Vector2(0.5f), Rotation + rotation);
    }

    /// <summary>An offset in pixels turned by this element's rotation, so children turn with a turned parent.</summary>
    private Vector2 Turn(Vector2 offset)
    {
        if (Rotation == 0f) return offset;
        var (sin, cos) = MathF.SinCos(Rotation * MathF.PI / 180f);
        return new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
    }
}
