using System.Numerics;

namespace Engine.Physics;

/// <summary>A sphere around <see cref="Center"/> in the object's local space.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Never below 0.</summary>
    public float Radius { get => _radius; set => _radius = MathF.Max(0f, value); }

    public Vector3 Center { get; set; }
}
