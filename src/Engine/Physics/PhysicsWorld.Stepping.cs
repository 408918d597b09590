using System.Numerics;
using Jitter2.Dynamics;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private void SyncBindings()
    {
        // A collider whose size, trigger flag or world scale changed gets a new shape.
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var version = c.Transform.Version;
            var rebuild = c.ShapeVersion != c.BuiltShapeVersion;
            if (!rebuild && version != c.SyncedVersion && c.Owner is not null)
            {
                rebuild = c.Transform.LossyScale != c.BuiltScale;
                c.SyncedVersion = version;
            }
            if (!rebuild) continue;
            Unbind(c);
            Bind(c);
        }
    }

    /// <summary>Transforms that moved (tweens, parents, teleports), pending moves, forces and settings into the bodies.</summary>
    private void PushBodies(float dt)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body!;
            var motion = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            if (body.MotionType != motion) { body.MotionType = motion; rb.MassDirty = true; rb.VelocityDirty = true; }
            if (body.AffectedByGravity != rb.UseGravity) body.AffectedByGravity = rb.UseGravity;
            var allowed = rb.AllowedMotion;
            if (body.AllowedMotion != allowed) body.AllowedMotion = allowed;
            body.Damping = (Math.Clamp(rb.Drag * dt, 0f, 1f), Math.Clamp(rb.AngularDrag * dt, 0f, 1f));
            if (rb.MassDirty && motion == MotionType.Dynamic)
            {
                body.SetMassInertia(rb.Mass);
                rb.MassDirty = false;
            }

            var t = rb.Transform;
            if (t.Version != rb.SyncedVersion)
            {
                body.Position = t.Position.ToJitter();
                body.Orientation = t.Rotation.ToJitter();
                rb.ResetInterpolation(t.Position, t.Rotation);
                rb.SyncedVersion = t.Version;
            }
            var wake = false;
            if (rb.VelocityDirty)
            {
                body.Velocity = rb.CurrentVelocity.ToJitter();
                body.AngularVelocity = rb.CurrentAngularVelocity.ToJitter();
                rb.VelocityDirty = false;
                wake = true;
            }
            if (motion == MotionType.Dynamic)
            {
                var change = rb.PendingForce / rb.Mass * dt + rb.PendingVelocityChange;
                if (change != Vector3.Zero) { body.Velocity = (body.Velocity.ToNumerics() + change).ToJitter(); wake = true; }
                if (rb.HasPendingPosition) { body.Position = rb.PendingPosition.ToJitter(); rb.HasPendingPosition = false; wake = true; }
                if (rb.HasPendingRotation) { body.Orientation = rb.PendingRotation.ToJitter(); rb.HasPendingRotation = false; wake = true; }
            }
            else
            {
                // A kinematic body sweeps to its target, so the solver sees it move and pushes dynamic bodies aside.
                if (rb.HasPendingPosition) { body.Velocity = ((rb.PendingPosition - body.Position.ToNumerics()) / dt).ToJitter(); wake = true; }
                if (rb.HasPendingRotation) { body.AngularVelocity = AngularVelocityTo(body.Orientation.ToNumerics(), rb.PendingRotation, dt).ToJitter(); wake = true; }
            }
            rb.PendingForce = Vector3.Zero;
            rb.PendingVelocityChange = Vector3.Zero;
            if (wake && !body.IsActive) body.SetActivationState(true);
        }
    }

    /// <summary>Static colliders follow their transforms.</summary>
    private void PushColliders()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.Owner is not null) continue;
            var t = c.Transform;
            if (t.Version == c.SyncedVersion) continue;
            c.SyncedVersion = t.Version;
            if (t.LossyScale != c.BuiltScale)
            {
                Unbind(c);
                Bind(c);
                continue;
            }
            c.Body!.Position = t.Position.ToJitter();
            c.Body.Orientation = t.Rotation.ToJitter();
        }
    }

    /// <summary>Dynamic bodies write their pose to their transforms; kinematic moves land exactly on target.</summary>
    private void PullBodies()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body!;
            var t = rb.Transform;
            // A body pulled earlier in this pass may have carried this one's transform along (a parent it rides on,
            // such as a sensor on a walking character). That move is not in this body yet: unless this body writes
            // its whole pose below, its transform stays unsynced and the next push carries the move in.
            var synced = t.Version == rb.SyncedVersion;
            if (body.MotionType == MotionType.Kinematic)
            {
                synced |= rb.HasPendingPosition && rb.HasPendingRotation;
                if (rb.HasPendingPosition)
                {
                    // The sweep lands on the target up to rounding; moving the body again would refit its boxes twice a step.
                    if ((body.Position.ToNumerics() - rb.PendingPosition).LengthSquared() > 1e-12f) body.Position = rb.PendingPosition.ToJitter();
                    body.Velocity = rb.CurrentVelocity.ToJitter();
                    t.Position = rb.PendingPosition;
                    rb.HasPendingPosition = false;
                }
                if (rb.HasPendingRotation)
                {
                    body.Orientation = rb.PendingRotation.ToJitter();
                    body.AngularVelocity = rb.CurrentAngularVelocity.ToJitter();
                    t.Rotation = rb.PendingRotation;
                    rb.HasPendingRotation = false;
                }
            }
            else
            {
                rb.CurrentVelocity = body.Velocity.ToNumerics();
                rb.CurrentAngularVelocity = body.AngularVelocity.ToNumerics();
                var position = body.Position.ToNumerics();
                var rotation = body.Orientation.ToNumerics();
                if (position != rb.StepPosition || rotation != rb.StepRotation)
                {
                    t.SetPositionAndRotation(position, rotation);
                    synced = true;
                }
            }
            rb.RecordStepPose(t.Position, t.Rotation);
            if (synced) rb.SyncedVersion = t.Version;
        }
    }

    private static Vector3 AngularVelocityTo(Quaternion from, Quaternion to, float dt)
    {
        var delta = to * Quaternion.Inverse(from);
        if (delta.W < 0f) delta = Quaternion.Negate(delta);
        var sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (sinHalf < 1e-7f) return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt);
    }
}
