using System.Numerics;

namespace Engine.Animation.Figures;

/// <summary>
/// Procedural clips for a <see cref="HumanoidRig"/>. Movements that shift the body are measured against the figure's
/// own bind pose (hip height), so the clips fit figures of any size. Angles: a positive swing moves a limb forward.
/// </summary>
public static class HumanoidClips
{
    /// <summary>Raised by <see cref="Punch"/> when the fist lands.</summary>
    public const string PunchEvent = "Punch";

    /// <summary>Raised by <see cref="Death"/> when the body has come to rest.</summary>
    public const string DeathEvent = "Death";

    /// <summary>Standing, breathing: a slow rise of the chest, arms hanging loose.</summary>
    public static AnimationClip Idle(float seconds = 2.4f) => new("Idle", seconds, loop: true, static (pose, t) =>
    {
        var s = MathF.Sin(Cycle(pose, t));
        var hip = HipHeight(pose);
        pose.Offset(HumanoidBones.Hips, new Vector3(0f, -0.006f * hip * (1f - s), 0f));
        pose.Rotate(HumanoidBones.Spine, -1.5f * s, 0f, 0f);
        // The chest rises rather than swells: a scaled spine would stretch the arms hanging from it.
        pose.Offset(HumanoidBones.Spine, new Vector3(0f, 0.008f * hip * s, 0f));
        pose.Rotate(HumanoidBones.Head, 2f * s, 0f, 0f);
        pose.Rotate(HumanoidBones.LeftUpperArm, Swing(2f * s), 0f, -6f - 1.5f * s);
        pose.Rotate(HumanoidBones.RightUpperArm, Swing(2f * s), 0f, 6f + 1.5f * s);
        pose.Rotate(HumanoidBones.LeftForearm, Swing(10f), 0f, 0f);
        pose.Rotate(HumanoidBones.RightForearm, Swing(10f), 0f, 0f);
    });

    /// <summary>A walking step cycle: legs and arms swing in opposition, knees lift, the hips bob twice a cycle.</summary>
    public static AnimationClip Walk(float seconds = 0.9f) => new("Walk", seconds, loop: true, static (pose, t) =>
    {
        var p = Cycle(pose, t);
        var s = MathF.Sin(p);
        var hip = HipHeight(pose);
        pose.Offset(HumanoidBones.Hips, new Vector3(0f, 0.025f * hip * MathF.Cos(2f * p), 0f));
        pose.Rotate(HumanoidBones.Hips, 0f, 6f * s, 0f);
        pose.Rotate(HumanoidBones.Spine, Swing(4f), -10f * s, 0f);
        pose.Rotate(HumanoidBones.LeftThigh, Swing(28f * s), 0f, 0f);
        pose.Rotate(HumanoidBones.RightThigh, Swing(-28f * s), 0f, 0f);
        // The knee bends as the leg passes under the body and swings forward.
        pose.Rotate(HumanoidBones.LeftShin, Bend(10f + 40f * MathF.Max(0f, MathF.Sin(p + 1.2f))), 0f, 0f);
        pose.Rotate(HumanoidBones.RightShin, Bend(10f + 40f * MathF.Max(0f, -MathF.Sin(p + 1.2f))), 0f, 0f);
        pose.Rotate(HumanoidBones.LeftUpperArm, Swing(-30f * s), 0f, -5f);
        pose.Rotate(HumanoidBones.RightUpperArm, Swing(30f * s), 0f, 5f);
        pose.Rotate(HumanoidBones.LeftForearm, Swing(20f - 15f * s), 0f, 0f);
        pose.Rotate(HumanoidBones.RightForearm, Swing(20f + 15f * s), 0f, 0f);
    });

    /// <summary>Front crawl: the body lies along its forward axis, rolls, arms circle in turn, legs flutter.</summary>
    public static AnimationClip Swim(float seconds = 1.4f) => new("Swim", seconds, loop: true, static (pose, t) =>
    {
        var p = Cycle(pose, t);
        var degrees = p * (180f / MathF.PI);
        pose.Rotate(HumanoidBones.Hips, Swing(-78f), 12f * MathF.Sin(p), 0f);
        pose.Rotate(HumanoidBones.Head, Swing(45f), 0f, 0f);
        // Each arm turns a full circle per cycle, half a cycle apart; a little outward so it clears the head.
        pose.Rotate(HumanoidBones.LeftUpperArm, Swing(degrees), 0f, -12f);
        pose.Rotate(HumanoidBones.RightUpperArm, Swing(degrees + 180f), 0f, 12f);
        pose.Rotate(HumanoidBones.LeftForearm, Swing(15f), 0f, 0f);
        pose.Rotate(HumanoidBones.RightForearm, Swing(15f), 0f, 0f);
        var kick = MathF.Sin(3f * p);
        pose.Rotate(HumanoidBones.LeftThigh, Swing(14f * kick), 0f, 0f);
        pose.Rotate(HumanoidBones.RightThigh, Swing(-14f * kick), 0f, 0f);
        pose.Rotate(HumanoidBones.LeftShin, Bend(12f + 10f * kick), 0f, 0f);
        pose.Rotate(HumanoidBones.RightShin, Bend(12f - 10f * kick), 0f, 0f);
    });

    /// <summary>A jump that tucks the knees up and brings the arms forward at the top, then opens out to land.</summary>
    public static AnimationClip Jump(float seconds = 0.7f) => new("Jump", seconds, loop: false, static (pose, t) =>
    {
        var u = Math.Clamp(t / pose.ClipLength, 0f, 1f);
        var tuck = MathF.Sin(MathF.PI * u);
        tuck *= tuck;
        pose.Offset(HumanoidBones.Hips, new Vector3(0f, 0.12f * HipHeight(pose) * tuck, 0f));
        pose.Rotate(HumanoidBones.Spine, Swing(18f * tuck), 0f, 0f);
        pose.Rotate(HumanoidBones.Head, Swing(-12f * tuck), 0f, 0f);
        pose.Rotate(HumanoidBones.LeftThigh, Swing(85f * tuck), 0f, -4f);
        pose.Rotate(HumanoidBones.RightThigh, Swing(85f * tuck), 0f, 4f);
        pose.Rotate(HumanoidBones.LeftShin, Bend(110f * tuck), 0f, 0f);
        pose.Rotate(HumanoidBones.RightShin, Bend(110f * tuck), 0f, 0f);
        pose.Rotate(HumanoidBones.LeftUpperArm, Swing(60f * tuck), 0f, -20f + 10f * tuck);
        pose.Rotate(HumanoidBones.RightUpperArm, Swing(60f * tuck), 0f, 20f - 10f * tuck);
        pose.Rotate(HumanoidBones.LeftForearm, Swing(40f * tuck), 0f, 0f);
        pose.Rotate(HumanoidBones.RightForearm, Swing(40f * tuck), 0f, 0f);
    });

    /// <summary>
    /// A right-handed punch: wind-up, a straight thrust with the body turning into it, a short hold, recovery; the
    /// <see cref="PunchEvent"/> fires when the arm is fully out.
    /// </summary>
    public static AnimationClip Punch(float seconds = 0.55f) =>
        new AnimationClip("Punch", seconds, loop: false, static (pose, t) =>
        {
            var u = Math.Clamp(t / pose.ClipLength, 0f, 1f);
            // 0..0.3 wind-up, 0.3..0.45 thrust, 0.45..0.6 hold, then back to guard.
            var windUp = Smooth(u / 0.3f);
            var thrust = u < 0.3f ? 0f : u < 0.45f ? Smooth((u - 0.3f) / 0.15f) : u < 0.6f ? 1f : 1f - Smooth((u - 0.6f) / 0.4f);
            var guard = u < 0.8f ? 1f : 1f - Smooth((u - 0.8f) / 0.2f);
            var cocked = windUp * (1f - thrust);
            pose.Rotate(HumanoidBones.Hips, 0f, -10f * cocked + 12f * thrust, 0f);
            pose.Rotate(HumanoidBones.Spine, Swing(6f * thrust), -18f * cocked + 25f * thrust, 0f);
            pose.Rotate(HumanoidBones.Head, 0f, 12f * cocked - 20f * thrust, 0f);
            pose.Rotate(HumanoidBones.RightUpperArm, Swing(30f * cocked + 88f * thrust), 0f, 14f * cocked - 6f * thrust);
            pose.Rotate(HumanoidBones.RightForearm, Swing(125f * cocked + 5f * thrust), 0f, 0f);
            pose.Rotate(HumanoidBones.LeftUpperArm, Swing(45f * guard), 0f, -12f * guard);
            pose.Rotate(HumanoidBones.LeftForearm, Swing(110f * guard), 0f, 0f);
            pose.Rotate(HumanoidBones.LeftThigh, Swing(18f * guard), 0f, 0f);
            pose.Rotate(HumanoidBones.LeftShin, Bend(14f * guard), 0f, 0f);
            pose.Rotate(HumanoidBones.RightThigh, Swing(-10f * guard), 0f, 0f);
        }).AddEvent(seconds * 0.45f, PunchEvent);

    /// <summary>Knees give way and the body falls onto its back, arms spread; <see cref="DeathEvent"/> fires at the end.</summary>
    public static AnimationClip Death(float seconds = 1.3f) =>
        new AnimationClip("Death", seconds, loop: false, static (pose, t) =>
        {
            var u = Math.Clamp(t / pose.ClipLength, 0f, 1f);
            var buckle = Smooth(u / 0.35f);
            var fall = Smooth((u - 0.2f) / 0.6f);
            var settle = Smooth((u - 0.75f) / 0.25f);
            var hip = HipHeight(pose);
            // The hips drop as the knees give, then the body tips over backward to lie flat.
            pose.Offset(HumanoidBones.Hips, new Vector3(0f, -hip * (0.25f * buckle + 0.57f * fall), -0.2f * hip * fall));
            pose.Rotate(HumanoidBones.Hips, Swing(84f * fall), 0f, 0f);
            pose.Rotate(HumanoidBones.Spine, Swing(-12f * buckle * (1f - fall)), 0f, 0f);
            pose.Rotate(HumanoidBones.Head, Swing(25f * buckle - 35f * fall + 10f * settle), 10f * settle, 0f);
            pose.Rotate(HumanoidBones.LeftThigh, Swing(50f * buckle - 40f * fall), 0f, -8f * fall);
            pose.Rotate(HumanoidBones.RightThigh, Swing(40f * buckle - 32f * fall), 0f, 10f * fall);
            pose.Rotate(HumanoidBones.LeftShin, Bend(80f * buckle - 60f * fall), 0f, 0f);
            pose.Rotate(HumanoidBones.RightShin, Bend(70f * buckle - 45f * fall), 0f, 0f);
            pose.Rotate(HumanoidBones.LeftUpperArm, Swing(30f * buckle - 20f * fall), 0f, -70f * fall);
            pose.Rotate(HumanoidBones.RightUpperArm, Swing(30f * buckle - 20f * fall), 0f, 75f * fall);
            pose.Rotate(HumanoidBones.LeftForearm, Swing(30f * (1f - settle)), 0f, 0f);
            pose.Rotate(HumanoidBones.RightForearm, Swing(30f * (1f - settle)), 0f, 0f);
        }).AddEvent(seconds, DeathEvent);

    /// <summary>A forward swing about the x axis (a positive angle moves a hanging limb toward +z).</summary>
    private static float Swing(float degrees) => -degrees;

    /// <summary>A knee bend: the lower leg folds back.</summary>
    private static float Bend(float degrees) => degrees;

    private static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    /// <summary>Angle in radians through the cycle: one full turn per pass of the clip.</summary>
    private static float Cycle(PoseContext pose, float t) => 2f * MathF.PI * t / pose.ClipLength;

    private static float HipHeight(PoseContext pose) => pose.BindPosition(HumanoidBones.Hips).Y;
}
