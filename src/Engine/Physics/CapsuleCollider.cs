using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>An upright capsule: <see cref="Height"/> from end to end along the local y axis, with rounded ends of <see cref="Radius"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private Vector3 _center;

    public float Radius { get => _radius; set => SetShapeField(ref _radius, MathF.Max(0f, value)); }

    public float Height { get => _height; set => SetShapeField(ref _height, MathF.Max(0f, value)); }

    public Vector3 Center { get => _center; set => SetShapeField(ref _center, value); }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Abs(scale);
        var radius = MathF.Max(1e-4f, _radius * MathF.Max(s.X, s.Z));
        // The library's capsule length is the straight part between the two rounded ends.
        var length = MathF.Max(0f, _height * s.Y - 2f * radius);
        return Offset(new CapsuleShape(radius, length), _center * scale);
    }
}
