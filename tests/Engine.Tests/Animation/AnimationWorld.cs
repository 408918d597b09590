using System.Numerics;
using Engine.Animation;
using Engine.Maths;
using Engine.Objects;

namespace Engine.Tests.Animation;

/// <summary>An engine world with frames of 1/8 s (exact in binary), a log record and a small figure.</summary>
public sealed class AnimationWorld() : EngineWorld(new EngineWorldOptions { FrameTime = Step })
{
    public const float Step = 0.125f;

    /// <summary>A root with an animator over a chain Arm (at the origin) / Forearm (one unit down) / Hand (one more down).</summary>
    public static Animator Figure(AnimatorController? controller = null)
    {
        var root = new GameObject("Figure");
        var arm = new GameObject("Arm", root.Transform);
        var forearm = new GameObject("Forearm", arm.Transform);
        forearm.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        var hand = new GameObject("Hand", forearm.Transform);
        hand.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>A clip that turns the Arm bone about z to a fixed angle.</summary>
    public static AnimationClip ArmAt(string name, float degrees, float length = 1f, bool loop = true) =>
        new AnimationClip(name, length, loop).AddTrack(new BoneTrack("Arm") { RotationZ = AnimationCurve.Constant(degrees) });

    public static float ArmAngle(Animator animator) => Rotations.ToEuler(animator.FindBone("Arm")!.LocalRotation).Z;
}
