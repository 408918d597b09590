using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/> in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;
    private Vector3 _center;

    public Vector3 Size { get => _size; set => SetShapeField(ref _size, value); }

    public Vector3 Center { get => _center; set => SetShapeField(ref _center, value); }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var size = Vector3.Max(Abs(_size * scale), new Vector3(1e-4f));
        return Offset(new BoxShape(size.ToJitter()), _center * scale);
    }
}
