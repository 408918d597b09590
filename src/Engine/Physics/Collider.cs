using System.Numerics;
using Engine.Objects;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// A shape that takes part in contacts. A trigger reports overlaps (enter, stay, exit) instead of pushing back.
/// Switching the component off takes the shape out of every contact. A collider joins the physics world that is
/// current when it is switched on; on an object with a <see cref="Rigidbody"/> it moves with that body, otherwise it
/// is static and follows its transform.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;

    /// <summary>Reports overlaps instead of solid contacts.</summary>
    public bool IsTrigger { get => _isTrigger; set => SetShapeField(ref _isTrigger, value); }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => Owner;

    /// <summary>
    /// Sets a field the shape is built from. A value equal to the one held changes nothing, so setting a size again
    /// (a weapon's reach each time it is drawn) builds no new shape.
    /// </summary>
    private protected void SetShapeField<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        ShapeVersion++;
    }

    /// <summary>Grows whenever the shape's size or offset changes, so the world rebuilds it.</summary>
    internal int ShapeVersion { get; set; }

    // Bookkeeping owned by the world this collider joined.
    internal PhysicsWorld? World;
    internal int RegistryIndex = -1;
    internal Rigidbody? Owner;
    internal RigidBody? Body;
    internal RigidBodyShape? Shape;

    /// <summary>The last shape built, kept while the collider is off so that switching it on again makes none.</summary>
    internal RigidBodyShape? CachedShape;

    /// <summary>A solid collider's entry in the trees the trigger pass searches, kept for when it is switched on again.</summary>
    internal SolidProxy? SolidProxy;
    internal int SyncedVersion = -1;
    internal int BuiltShapeVersion = -1;
    internal Vector3 BuiltScale;

    /// <summary>Builds the library shape for a world scale, in the frame of the object (the offset included).</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>
    /// Gives a built shape that rides on no body this collider's present size, when its kind allows, so a size that
    /// changes back and forth in play (a weapon's reach as it is drawn and put away) builds no new shape.
    /// </summary>
    internal virtual bool Reshape(RigidBodyShape shape, Vector3 scale) => false;

    /// <summary>
    /// Builds the shape for the object's scale as the object wakes, so a collider that starts switched off (a raft's
    /// fragments until they burst) makes nothing when it is switched on in play.
    /// </summary>
    protected internal sealed override void Awake()
    {
        if (CachedShape is not null) return;
        var scale = Transform.LossyScale;
        CachedShape = CreateShape(scale);
        BuiltScale = scale;
        BuiltShapeVersion = ShapeVersion;
        SolidProxy ??= new SolidProxy(this);
    }

    protected internal sealed override void OnEnable() => GameObject.World.Find<PhysicsWorld>()?.Register(this);

    protected internal sealed override void OnDisable() => World?.Unregister(this);

    protected internal sealed override void OnDestroy() => World?.Unregister(this);

    /// <summary>Wraps a shape so that it sits at an offset from the object's origin.</summary>
    private protected static RigidBodyShape Offset(RigidBodyShape shape, Vector3 offset) =>
        offset == Vector3.Zero ? shape : new TransformedShape(shape, offset.ToJitter());

    private protected static Vector3 Abs(Vector3 v) => Vector3.Abs(v);
}
