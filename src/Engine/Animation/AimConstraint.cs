using System.Numerics;
using Engine.Maths;
using Engine.Objects;

namespace Engine.Animation;

/// <summary>
/// Turns a bone (usually the spine) toward a target after the pose, by <see cref="Weight"/>: 0 keeps the pose, 1 points
/// the bone's aim axis straight at the target (within <see cref="MaxAngle"/>). Put it on the animator's object; the
/// animator applies it each frame before the hands reach for their targets.
/// </summary>
public sealed class AimConstraint : Component
{
    private float _weight = 1f;

    /// <summary>The bone turned; a bone of the animator's figure.</summary>
    public Transform? Bone { get; set; }

    public Transform? Target { get; set; }

    /// <summary>0 to 1: how far the bone turns from its pose toward the target.</summary>
    public float Weight { get => _weight; set => _weight = MathUtil.Clamp01(value); }

    /// <summary>The bone's axis, in its own frame, that should point at the target (forward by default).</summary>
    public Vector3 AimAxis { get; set; } = Vector3.UnitZ;

    /// <summary>The largest turn, in degrees, so a target behind the figure does not twist it round.</summary>
    public float MaxAngle { get; set; } = 90f;

    internal void Apply(Animator animator)
    {
        if (Bone is null || Target is null || _weight <= 0f || Target.GameObject.IsDestroyed) return;
        animator.MarkDriven(Bone);
        var rotation = Bone.Rotation;
        var axis = Vector3.Transform(AimAxis, rotation);
        var full = PoseMath.FromTo(axis, Target.Position - Bone.Position);
        var angle = Rotations.Angle(Quaternion.Identity, full);
        var limit = angle > MaxAngle && angle > 0f ? MaxAngle / angle : 1f;
        var turn = Quaternion.Slerp(Quaternion.Identity, full, _weight * limit);
        Bone.Rotation = turn * rotation;
    }
}
