/*
 * Builds a sphere shape from a local radius and centre; each setter raises ShapeVersion, which
 * makes SyncBindings rebuild the shape.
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
    public float Radius { get => _radius; set { _radius = MathF.Max(0f, value); ShapeVersion++; } }

    public Vector3 Center { get => _center; set { _center = value; ShapeVersion++; } }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Abs(scale);
        // The largest axis scale wins, as a sphere cannot stretch: 0.5 at scale (1, 3, 2) gives
        // 1.5.
        var radius = MathF.Max(1e-4f, _radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
        return Offset(new SphereShape(radius), _center * scale);
    }
}
