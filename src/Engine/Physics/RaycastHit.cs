using System.Numerics;
using Engine.Objects;

namespace Engine.Physics;

/// <summary>What a ray hit: the collider, where, the surface normal there and how far along the ray.</summary>
public readonly struct RaycastHit
{
    public RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    /// <summary>The collider hit; null when the ray hit nothing.</summary>
    public Collider? Collider { get; }

    /// <summary>True when the ray hit something.</summary>
    public bool HasHit => Collider is not null;

    public Vector3 Point { get; }

    /// <summary>The surface normal at <see cref="Point"/>, of unit length.</summary>
    public Vector3 Normal { get; }

    /// <summary>Distance from the ray's origin to <see cref="Point"/>.</summary>
    public float Distance { get; }

    public Transform? Transform => Collider?.Transform;

    public Rigidbody? Rigidbody => Collider?.AttachedRigidbody;
}
