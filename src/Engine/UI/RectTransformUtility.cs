using System.Numerics;

namespace Engine.UI;

/// <summary>Conversions between screen pixels and interface rectangles drawn over the screen.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The screen point as a point of the rectangle's own space: measured from its pivot, in its units (pixels
    /// divided by the element's world scale). Fails when the rectangle has no screen placement, no size or no scale.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 local)
    {
        ArgumentNullException.ThrowIfNull(rect);
        local = Vector2.Zero;
        if (rect.ScreenRect is not { } screen || screen.Width == 0f || screen.Height == 0f) return false;
        var scale = rect.Transform.LossyScale;
        if (scale.X == 0f || scale.Y == 0f) return false;
        var pivot = new Vector2(screen.X + rect.Pivot.X * screen.Width, screen.Y + rect.Pivot.Y * screen.Height);
        var offset = screenPoint - pivot;
        local = new Vector2(offset.X / scale.X, offset.Y / scale.Y);
        return true;
    }
}
