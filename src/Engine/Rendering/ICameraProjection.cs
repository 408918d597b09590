using System.Numerics;

namespace Engine.Rendering;

/// <summary>A camera's view of the world as a screen sees it.</summary>
public interface ICameraProjection
{
    /// <summary>
    /// The screen point of a world point: x and y in pixels from the bottom-left corner, z the distance in front of
    /// the camera (below 0 for a point behind it).
    /// </summary>
    Vector3 WorldToScreenPoint(Vector3 worldPoint);
}
