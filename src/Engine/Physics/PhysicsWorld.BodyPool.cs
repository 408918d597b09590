using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Bodies of switched-off colliders and rigid bodies, kept in the library's world without shapes and at rest, so
    // that switching pooled objects (bullets, pickups, crew) off and on again makes no new body each time.
    private readonly Stack<RigidBody> _idleBodies = new(64);

    /// <summary>Bodies waiting to be used again.</summary>
    internal int IdleBodyCount => _idleBodies.Count;

    private RigidBody RentBody()
    {
        if (_idleBodies.TryPop(out var body)) return body;
        body = _world.CreateRigidBody();
        // Room for the contacts it will have, whatever it carries later: a body is made only as objects are built,
        // and taken from the idle ones in play.
        ReserveBody(body);
        // The new body took one of the library's spare islands.
        TopUpIslands();
        return body;
    }

    /// <summary>Puts a body without shapes to rest and keeps it for the next registration.</summary>
    private void ReturnBody(RigidBody body)
    {
        body.Tag = null;
        if (body.MotionType != MotionType.Static)
        {
            // The library keeps no velocity on a static body; clear it while it may still be set.
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            body.MotionType = MotionType.Static;
        }
        _idleBodies.Push(body);
    }
}
