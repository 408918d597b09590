/*
 * Ties switched-on colliders and rigid bodies to library bodies and shapes, and undoes this when
 * they are switched off. Register and Unregister keep the world's lists, where each entry stores
 * its own index, while Bind and Unbind attach and detach a collider's shape. When a Rigidbody
 * joins or leaves, the colliders of its object are bound again, so they change between its body
 * and static ones. Library bodies are rented from the idle pool and go back to it without shapes.
 */
using Engine.Objects;
using Jitter2.Dynamics;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    internal void Register(Collider c)
    {
        if (c.World == this) return;
        c.World?.Unregister(c);
        c.World = this;
        c.RegistryIndex = _colliders.Count;
        _colliders.Add(c);
        Bind(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.World != this) return;
        Unbind(c);
        // RegistryIndex is still needed here, so it is reset only afterwards.
        SwapRemove(_colliders, c.RegistryIndex, static (x, i) => x.RegistryIndex = i);
        c.RegistryIndex = -1;
        c.World = null;
    }

    internal void Register(Rigidbody rb)
    {
        if (rb.World == this) return;
        rb.World?.Unregister(rb);
        rb.World = this;
        rb.RegistryIndex = _bodies.Count;
        _bodies.Add(rb);
        if (rb.Interpolate) InterpolatingCount++;

        var body = RentBody();
        body.Tag = rb;
        body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.BeginCollide += _onBeginCollide;
        var t = rb.Transform;
        body.Position = t.Position.ToJitter();
        body.Orientation = t.Rotation.ToJitter();
        rb.Body = body;
        rb.SyncedVersion = t.Version;
        rb.MassDirty = true;
        rb.VelocityDirty = true;
        rb.ResetInterpolation(t.Position, t.Rotation);
        // Comes after World and Body are set, because Bind accepts an owner only if it is in this
        // world and then uses its body.
        RebindCollidersOf(rb.GameObject);
    }

    internal void Unregister(Rigidbody rb)
    {
        if (rb.World != this) return;
        SwapRemove(_bodies, rb.RegistryIndex, static (x, i) => x.RegistryIndex = i);
        rb.RegistryIndex = -1;
        // Cleared before the rebinding below, so that Bind no longer accepts this Rigidbody as
        // owner and rents static bodies instead.
        rb.World = null;
        if (rb.Interpolate) InterpolatingCount--;
        // Colliders that moved with the body stay behind as static ones.
        RebindCollidersOf(rb.GameObject);
        // The body is given up only after the rebinding has taken its shapes off.
        var body = rb.Body;
        rb.Body = null;
        if (body is null) return;
        // The pooled body may next serve a static collider or another Rigidbody, so the handler
        // must not stay on it.
        body.BeginCollide -= _onBeginCollide;
        ReturnBody(body);
    }

    private void RebindCollidersOf(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Colliders not registered here are skipped; they find their owner when they register.
            if (components[i] is not Collider c || c.World != this) continue;
            Unbind(c);
            Bind(c);
        }
    }

    /// <summary>
    /// Gives a collider its shape, on its object's body or on a static body of its own. A trigger's shape rides on no
    /// body: the body only carries its pose, so the library's broad phase never pairs triggers up, and the trigger
    /// pass finds their overlaps itself.
    /// </summary>
    private void Bind(Collider c)
    {
        var owner = c.GameObject.GetComponent<Rigidbody>();
        // A Rigidbody that is not registered in this world counts as none, so the collider becomes
        // static.
        if (owner is not null && owner.World != this) owner = null;
        var t = c.Transform;
        var scale = t.LossyScale;
        // A collider switched on again at the same size and settings takes back the shape it had, resized if need be.
        var shape = c.CachedShape is { RigidBody: null } cached
            && (c.BuiltShapeVersion == c.ShapeVersion && c.BuiltScale == scale || c.Reshape(cached, scale))
            ? cached
            : c.CreateShape(scale);
        // Scale and version are stored with the shape for the next comparison. A shape built at
        // scale 1 and bound again at scale 2 fails the equality test, so Reshape is asked, and if
        // that returns false CreateShape builds a new one.
        c.CachedShape = shape;
        c.BuiltScale = scale;
        c.BuiltShapeVersion = c.ShapeVersion;
        c.SyncedVersion = t.Version;
        c.Shape = shape;
        c.Owner = owner;
        _colliderByShape[shape.ShapeId] = c;
        var solid = !c.IsTrigger;
        if (owner is not null)
        {
            if (solid)
            {
                owner.Body!.AddShape(shape, MassInertiaUpdateMode.Preserve);
                // Preserve leaves the body's mass alone while shapes change, so the flag marks it
                // as out of date.
                owner.MassDirty = true;
            }
            c.Body = owner.Body;
        }
        else
        {
            var body = RentBody();
            body.Tag = c;
            if (solid) body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            body.MotionType = MotionType.Static;
            body.Position = t.Position.ToJitter();
            body.Orientation = t.Rotation.ToJitter();
            c.Body = body;
        }
        if (solid) AddSolid(c);
    }

    private void Unbind(Collider c)
    {
        RemoveSolid(c);
        var shape = c.Shape;
        var body = c.Body;
        if (shape is not null) _colliderByShape.Remove(shape.ShapeId);
        if (body is not null && shape is not null)
        {
            // Asks the shape itself rather than IsTrigger, which may have changed since Bind; a
            // trigger's shape was never added to the body.
            var attached = shape.RigidBody == body;
            if (c.Owner is not null)
            {
                if (attached)
                {
                    body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
                    c.Owner.MassDirty = true;
                }
            }
            else
            {
                if (attached) body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
                // Only a collider's own static body goes back to the pool; an owner's body stays
                // with its Rigidbody.
                ReturnBody(body);
            }
        }
        // CachedShape is kept, so a later Bind can take the shape back.
        c.Shape = null;
        c.Body = null;
        c.Owner = null;
    }

    private static void SwapRemove<T>(List<T> list, int index, Action<T, int> moved)
    {
        // An index outside the list, such as -1, removes nothing.
        if (index < 0 || index >= list.Count) return;
        var last = list.Count - 1;
        if (index != last)
        {
            // The last entry fills the gap, so nothing else shifts, but list order is not kept.
            // Removing index 1 of 5 moves entry 4 to 1, and the callback sets its stored index to
            // 1.
            list[index] = list[last];
            moved(list[index], index);
        }
        list.RemoveAt(last);
    }
}
