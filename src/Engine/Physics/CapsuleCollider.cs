using System.Numerics;

namespace Engine.Physics;

/// <summary>An upright capsule: <see cref="Height"/> from end to end along the local y axis, with rounded ends of <see cref="Radius"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius { get => _radius; set => _radius = MathF.Max(0f, value); }

    public float Height { get => _height; set => _height = MathF.Max(0f, value); }

    public Vector3 Center { get; set; }
}
