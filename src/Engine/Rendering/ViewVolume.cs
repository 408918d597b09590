using System.Numerics;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// The part of the world a camera shows on a screen of a given size, between its near and far planes, as a test for
/// balls: what lies wholly outside it need not be drawn.
/// </summary>
public readonly struct ViewVolume
{
    private readonly Vector3 _eye;
    private readonly Vector3 _right;
    private readonly Vector3 _up;
    private readonly Vector3 _forward;
    private readonly float _tanX;
    private readonly float _tanY;
    // How far a point beside a side plane lies from it, per unit of its offset across the view.
    private readonly float _cosX;
    private readonly float _cosY;
    private readonly float _near;
    private readonly float _far;

    private ViewVolume(Camera camera, int screenWidth, int screenHeight)
    {
        var t = camera.Transform;
        var rotation = t.Rotation;
        _eye = t.Position;
        _right = Vector3.Transform(Vector3.UnitX, rotation);
        _up = Vector3.Transform(Vector3.UnitY, rotation);
        _forward = Vector3.Transform(Vector3.UnitZ, rotation);
        _tanY = MathF.Tan(camera.FieldOfView * 0.5f * Rotations.Deg2Rad);
        _tanX = _tanY * (screenHeight > 0 ? screenWidth / (float)screenHeight : 1f);
        _cosX = 1f / MathF.Sqrt(1f + _tanX * _tanX);
        _cosY = 1f / MathF.Sqrt(1f + _tanY * _tanY);
        _near = camera.NearClip;
        _far = camera.FarClip;
    }

    /// <summary>What <paramref name="camera"/> shows on a screen of the given size, in pixels.</summary>
    public static ViewVolume Of(Camera camera, int screenWidth, int screenHeight) => new(camera, screenWidth, screenHeight);

    /// <summary>False only when the ball of <paramref name="radius"/> around <paramref name="centre"/> lies wholly outside the view.</summary>
    public bool Sees(Vector3 centre, float radius)
    {
        var d = centre - _eye;
        var depth = Vector3.Dot(d, _forward);
        if (depth < _near - radius || depth > _far + radius) return false;
        var across = MathF.Abs(Vector3.Dot(d, _right));
        if ((across - depth * _tanX) * _cosX > radius) return false;
        var upward = MathF.Abs(Vector3.Dot(d, _up));
        return (upward - depth * _tanY) * _cosY <= radius;
    }
}
