/*
 * Turns contacts that begin during a physics step into collision callbacks. OnBeginCollide
 * collects the arbiters in _begun while the library steps; DispatchContacts then finds the two
 * colliders by shape id, tells both objects and empties the list.
 */
using System.Numerics;
using Jitter2.Dynamics;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly Action<Arbiter> _onBeginCollide;
    private readonly List<Arbiter> _begun = new(32);

    // Raised inside the library's step: only noted here, reported once the step is over.
    private void OnBeginCollide(Arbiter arbiter)
    {
        // Both bodies of a pair can raise the event for the same arbiter; the check keeps it from
        // being reported twice.
        if (!_begun.Contains(arbiter)) _begun.Add(arbiter);
    }

    /// <summary>Reports solid contacts that started in this step to the components of both objects.</summary>
    private void DispatchContacts()
    {
        for (var i = 0; i < _begun.Count; i++)
        {
            var arbiter = _begun[i];
            var body1 = arbiter.Body1;
            var body2 = arbiter.Body2;
            // A contact that is already over has left the body's set and is not reported.
            if (!body1.Contacts.Contains(arbiter)) continue;
            ref var data = ref arbiter.Handle.Data;
            if (!_colliderByShape.TryGetValue(data.Key.Key1, out var a) || !_colliderByShape.TryGetValue(data.Key.Key2, out var b)) continue;
            if (a.World != this || b.World != this) continue;
            var point = (data.UsageMask & ContactData.MaskContact0) != 0
                ? (body1.Position + data.Contact0.RelativePosition1).ToNumerics()
                : (body1.Position.ToNumerics() + body2.Position.ToNumerics()) * 0.5f;
            // Both velocities are read before either callback can change them. With a moving at 3
            // and b at rest, a's object is told -3 and b's object +3.
            var v1 = ShapeOwnerVelocity(a);
            var v2 = ShapeOwnerVelocity(b);
            ContactDispatch.CollisionEnter(a.GameObject, new Collision(b, point, v2 - v1));
            ContactDispatch.CollisionEnter(b.GameObject, new Collision(a, point, v1 - v2));
        }
        _begun.Clear();
    }

    private static Vector3 ShapeOwnerVelocity(Collider c) => c.Body?.Velocity.ToNumerics() ?? Vector3.Zero;
}
