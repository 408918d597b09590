/*
 * Builds a physics sphere from a local radius and centre, or resizes an existing one in place,
 * with both paths sharing one scaled radius.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A sphere around <see cref="Center"/> in the object's local space.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;
    private Vector3 _center;

    /// <summary>Never below 0.</summary>
    public float Radius { get => _radius; set => SetShapeField(ref _radius, MathF.Max(0f, value)); }

    public Vector3 Center { get => _center; set => SetShapeField(ref _center, value); }

    internal override RigidBodyShape CreateShape(Vector3 scale) => Offset(new SphereShape(ScaledRadius(scale)), _center * scale);

    internal override bool Reshape(RigidBodyShape shape, Vector3 scale)
    {
        // Only the radius is rewritten below, so a nonzero scaled centre returns false with the
        // shape untouched.
        if (shape is not SphereShape sphere || _center * scale != Vector3.Zero) return false;
        sphere.Radius = ScaledRadius(scale);
        return true;
    }

    private float ScaledRadius(Vector3 scale)
    {
        var s = Abs(scale);
        // The largest axis wins: radius 0.5 at scale (1, 3, 2) gives 1.5. The floor keeps a zero
        // radius or scale above zero size.
        return MathF.Max(1e-4f, _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
