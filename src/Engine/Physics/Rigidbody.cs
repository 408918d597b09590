using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Puts an object under physics: dynamic (moved by gravity, forces and contacts; the pose is written back to the
/// transform after each fixed step) or kinematic (moved only by <see cref="MovePosition"/>, <see cref="MoveRotation"/>
/// or its transform, pushing dynamic bodies aside). Colliders on the same object give it its shape.
/// With <see cref="Interpolate"/> the drawn pose is blended between the last two fixed steps: read
/// <see cref="InterpolatedPosition"/> / <see cref="InterpolatedRotation"/>; the render list does so by itself.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private bool _interpolate;

    /// <summary>Moved only by its transform or the Move calls; never by forces or contacts.</summary>
    public bool IsKinematic { get; set; }

    public bool UseGravity { get; set; } = true;

    /// <summary>Kilograms; above 0.</summary>
    public float Mass { get => _mass; set { _mass = MathF.Max(1e-4f, value); MassDirty = true; } }

    /// <summary>Linear slowing per second; 0 for none.</summary>
    public float Drag { get => _drag; set => _drag = MathF.Max(0f, value); }

    /// <summary>Angular slowing per second.</summary>
    public float AngularDrag { get => _angularDrag; set => _angularDrag = MathF.Max(0f, value); }

    /// <summary>World axes along or about which the body stays put.</summary>
    public RigidbodyConstraints Constraints { get; set; }

    /// <summary>Linear velocity in metres per second.</summary>
    public Vector3 Velocity { get => CurrentVelocity; set { CurrentVelocity = value; VelocityDirty = true; } }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 AngularVelocity { get => CurrentAngularVelocity; set { CurrentAngularVelocity = value; VelocityDirty = true; } }

    /// <summary>Blend the drawn pose between fixed steps.</summary>
    public bool Interpolate
    {
        get => _interpolate;
        set
        {
            if (_interpolate == value) return;
            _interpolate = value;
            if (World is not null) World.InterpolatingCount += value ? 1 : -1;
        }
    }

    /// <summary>The pose to draw this frame: the last two fixed-step poses blended by the time since the last step.</summary>
    public Vector3 InterpolatedPosition => _interpolate ? Vector3.Lerp(PreviousPosition, StepPosition, Blend()) : Transform.Position;

    public Quaternion InterpolatedRotation => _interpolate ? Quaternion.Slerp(PreviousRotation, StepRotation, Blend()) : Transform.Rotation;

    /// <summary>Moves the body to a world position in the next fixed step (a kinematic body sweeps there, pushing others).</summary>
    public void MovePosition(Vector3 position)
    {
        PendingPosition = position;
        HasPendingPosition = true;
    }

    /// <summary>Turns the body to a world rotation in the next fixed step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        PendingRotation = Quaternion.Normalize(rotation);
        HasPendingRotation = true;
    }

    /// <summary>Pushes a dynamic body; forces and accelerations act over the next fixed step, impulses at once.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: PendingForce += force; break;
            case ForceMode.Acceleration: PendingForce += force * _mass; break;
            case ForceMode.Impulse: PendingVelocityChange += force / _mass; break;
            case ForceMode.VelocityChange: PendingVelocityChange += force; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }
    }

    protected internal override void OnEnable() => GameObject.World.Find<PhysicsWorld>()?.Register(this);

    protected internal override void OnDisable() => World?.Unregister(this);

    protected internal override void OnDestroy() => World?.Unregister(this);

    private float Blend()
    {
        var clock = World?.Clock ?? FrameLoop.Current.Clock;
        if (clock.FixedDeltaTime <= 0f) return 1f;
        return Math.Clamp((clock.Time - clock.FixedTime) / clock.FixedDeltaTime, 0f, 1f);
    }
}

public sealed partial class Rigidbody
{
    internal PhysicsWorld? World;
    internal int RegistryIndex = -1;
    internal RigidBody? Body;
    internal int SyncedVersion = -1;
    internal bool MassDirty = true;
    internal bool VelocityDirty;
    internal Vector3 CurrentVelocity;
    internal Vector3 CurrentAngularVelocity;
    internal Vector3 PendingForce;
    internal Vector3 PendingVelocityChange;
    internal Vector3 PendingPosition;
    internal Quaternion PendingRotation = Quaternion.Identity;
    internal bool HasPendingPosition;
    internal bool HasPendingRotation;
    internal Vector3 PreviousPosition;
    internal Vector3 StepPosition;
    internal Quaternion PreviousRotation = Quaternion.Identity;
    internal Quaternion StepRotation = Quaternion.Identity;

    internal MotionAxes AllowedMotion
    {
        get
        {
            var axes = MotionAxes.All;
            var c = Constraints;
            if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
            if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
            if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
            if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
            if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
            if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
            return axes;
        }
    }

    /// <summary>Starts both interpolation poses at the current one (after a teleport or on joining).</summary>
    internal void ResetInterpolation(Vector3 position, Quaternion rotation)
    {
        PreviousPosition = StepPosition = position;
        PreviousRotation = StepRotation = rotation;
    }

    internal void RecordStepPose(Vector3 position, Quaternion rotation)
    {
        PreviousPosition = StepPosition;
        PreviousRotation = StepRotation;
        StepPosition = position;
        StepRotation = rotation;
    }

    /// <summary>
    /// The matrix to draw a transform with: its own, or, under an interpolating body, moved along with the body's
    /// blended pose.
    /// </summary>
    internal static Matrix4x4 RenderMatrix(Transform transform) => RenderMatrix(transform, transform.GameObject.World.Find<PhysicsWorld>());

    /// <inheritdoc cref="RenderMatrix(Transform)"/>
    /// <param name="physics">the physics of the transform's run, if it has any</param>
    internal static Matrix4x4 RenderMatrix(Transform transform, PhysicsWorld? physics)
    {
        var world = transform.LocalToWorld;
        if (physics is not { InterpolatingCount: > 0 }) return world;
        for (var t = transform; t is not null; t = t.Parent)
        {
            var body = t.GameObject.GetComponent<Rigidbody>();
            if (body is null) continue;
            if (!body._interpolate || body.World is null) return world;
            var actual = Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
            if (!Matrix4x4.Invert(actual, out var inverse)) return world;
            var blended = Matrix4x4.CreateFromQuaternion(body.InterpolatedRotation) * Matrix4x4.CreateTranslation(body.InterpolatedPosition);
            return world * inverse * blended;
        }
        return world;
    }
}
