using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// A solid (non-trigger) collider's place in the world's trees of solid shapes, which triggers search for their
/// overlaps. It holds its collider, so a hit needs no lookup, and its box is the shape's world box.
/// </summary>
internal sealed class SolidProxy(Collider collider) : IDynamicTreeProxy, IUpdatableBoundingBox
{
    private JBoundingBox _box;

    public Collider Collider { get; } = collider;

    /// <summary>The shape whose box this proxy follows.</summary>
    public RigidBodyShape? Shape;

    /// <summary>The tree that holds this proxy (a layer's own, or the shared one after the last layer), or -1 while it is in none.</summary>
    public int Layer = -1;

    public int NodePtr { get; set; }

    public int SetIndex { get; set; } = -1;

    public JVector Velocity => Shape is IDynamicTreeProxy shape ? shape.Velocity : JVector.Zero;

    public JBoundingBox WorldBoundingBox => _box;

    public void UpdateWorldBoundingBox(float dt = 0f)
    {
        if (Shape is not null) _box = Shape.WorldBoundingBox;
    }
}
