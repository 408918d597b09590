using System.Numerics;

namespace Engine.UI;

/// <summary>Conversions between screen pixels and interface rectangles drawn over the screen.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The screen point as a point of the rectangle's own space: measured from its pivot, in its units (pixels
    /// divided by <see cref="RectTransform.ScreenScale"/>: the canvas scale times every scale down to it, or the
    /// transform's world scale for a rectangle placed by hand). Fails when the rectangle has no screen placement,
    /// no size or no scale.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 local)
    {
        ArgumentNullException.ThrowIfNull(rect);
        local = Vector2.Zero;
        if (rect.ScreenRect is not { } screen || screen.Width == 0f || screen.Height == 0f) return false;
        var scale = rect.ScreenScale;
        if (scale.X == 0f || scale.Y == 0f) return false;
        var pivot = new Vector2(screen.X + PivotFraction(rect.Pivot.X, scale.X) * screen.Width, screen.Y + PivotFraction(rect.Pivot.Y, scale.Y) * screen.Height);
        var offset = screenPoint - pivot;
        local = new Vector2(offset.X / scale.X, offset.Y / scale.Y);
        return true;
    }

    /// <summary>True when the screen point lies inside the rectangle's last screen placement.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return rect.ScreenRect is { } screen && screen.Contains(screenPoint);
    }

    // A mirrored rectangle has its pivot measured from the other side.
    private static float PivotFraction(float pivot, float scale) => scale < 0f ? 1f - pivot : pivot;
}
