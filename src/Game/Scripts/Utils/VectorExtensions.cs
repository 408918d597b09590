using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Utils;

/// <summary>Projections from the world onto the interface.</summary>
public static class VectorExtensions
{
    /// <summary>
    /// The world point as seen by <paramref name="camera"/>, as a local point of the interface rectangle
    /// <paramref name="area"/> drawn over the screen; (0, 0) when the point is behind the camera or cannot be
    /// placed in the rectangle.
    /// </summary>
    public static Vector2 WorldToScreenPosition(this Vector3 vectorPosition, ICameraProjection camera, RectTransform area)
    {
        var screen = camera.WorldToScreenPoint(vectorPosition);
        if (screen.Z < 0f) return Vector2.Zero;
        return RectTransformUtility.ScreenPointToLocalPointInRectangle(area, new Vector2(screen.X, screen.Y), out var local)
            ? local
            : Vector2.Zero;
    }
}
