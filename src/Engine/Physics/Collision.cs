using System.Numerics;
using Engine.Objects;

namespace Engine.Physics;

/// <summary>A solid contact as the object that was hit sees it; a value, so reporting a contact makes no garbage.</summary>
public readonly struct Collision
{
    public Collision(Collider collider, Vector3 contactPoint, Vector3 relativeVelocity)
    {
        Collider = collider;
        ContactPoint = contactPoint;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other object's collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>Where the two touched, in world space.</summary>
    public Vector3 ContactPoint { get; }

    /// <summary>The velocity of the other object relative to this one.</summary>
    public Vector3 RelativeVelocity { get; }
}
