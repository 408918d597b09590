using System.Numerics;
using Engine.Objects;
using Engine.Physics;

/// <summary>One ragdoll piece of a figure: a collider that is off and a body that is kinematic until the piece is activated.</summary>
public sealed class MonoRagdollFragment : Component
{
    private float _impulse = 7f;
    private bool _useGravity;
    private float _customGravity;

    /// <summary>The piece's collider, off until activated.</summary>
    public Collider? ragdollCollider { get; set; }

    /// <summary>The piece's body, kinematic until activated.</summary>
    public Rigidbody? rigidBody { get; set; }

    /// <summary>Scale of an activation push.</summary>
    public float Impulse { get => _impulse; set => _impulse = value; }

    /// <summary>Whether the piece's own gravity acts.</summary>
    public bool UseGravity => _useGravity;

    /// <summary>Strength of the piece's own gravity.</summary>
    public float CustomGravity => _customGravity;

    /// <summary>The piece has been activated.</summary>
    public bool IsUsed { get; set; }

    /// <summary>Frees the piece once: collider on, body dynamic, and a push of force × impulse × mass when the force is not zero.</summary>
    public void Activate(Vector3 force)
    {
        if (IsUsed) return;
        if (ragdollCollider is not null) ragdollCollider.Enabled = true;
        IsUsed = true;
        if (rigidBody is null) return;
        rigidBody.IsKinematic = false;
        if (force.LengthSquared() >= 1e-10f) rigidBody.AddForce(force * _impulse * rigidBody.Mass, ForceMode.Impulse);
    }

    /// <summary>Turns on the piece's own gravity of the given strength.</summary>
    public void SetGravity(float value)
    {
        _customGravity = value;
        _useGravity = true;
    }

    /// <summary>Switches the piece's collider on.</summary>
    public void EnableCollider()
    {
        if (ragdollCollider is not null) ragdollCollider.Enabled = true;
    }

    /// <summary>Takes the piece's own body (made kinematic) and collider (switched off) from its object.</summary>
    public void GetColliders()
    {
        rigidBody = GetComponent<Rigidbody>();
        if (rigidBody is not null) rigidBody.IsKinematic = true;
        ragdollCollider = GetComponent<Collider>();
        if (ragdollCollider is not null) ragdollCollider.Enabled = false;
    }

    protected override void FixedUpdate()
    {
        if (!_useGravity || rigidBody is null) return;
        rigidBody.AddForce(new Vector3(0f, -1f, 0f) * _customGravity * rigidBody.Mass);
    }
}
