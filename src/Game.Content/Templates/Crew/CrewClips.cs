using System.Numerics;
using Engine.Animation;
using Engine.Animation.Figures;

namespace Game.Content.Templates.Crew;

/// <summary>The crew's own clips beside the shared humanoid ones: a leaning run and the rifleman's aim.</summary>
public static class CrewClips
{
    /// <summary>The walk cycle with the body leaning into it and the arms pumping harder.</summary>
    public static AnimationClip Run(float seconds = 0.9f)
    {
        var walk = HumanoidClips.Walk(seconds);
        return new AnimationClip("Run", seconds, loop: true, (pose, t) =>
        {
            walk.PoseFunction!(pose, t);
            var s = MathF.Sin(2f * MathF.PI * t / pose.ClipLength);
            pose.Rotate(HumanoidBones.Spine, -12f, 0f, 0f);
            pose.Rotate(HumanoidBones.LeftForearm, -35f, 0f, 0f);
            pose.Rotate(HumanoidBones.RightForearm, -35f, 0f, 0f);
            pose.Rotate(HumanoidBones.LeftUpperArm, 10f * s, 0f, 0f);
            pose.Rotate(HumanoidBones.RightUpperArm, -10f * s, 0f, 0f);
        });
    }

    /// <summary>
    /// The other way to fall: the knees give and the body pitches forward onto its front, arms thrown out; the
    /// death event fires when it lies still.
    /// </summary>
    public static AnimationClip FallForward(float seconds = 1.2f) =>
        new AnimationClip("FallForward", seconds, loop: false, static (pose, t) =>
        {
            var u = Math.Clamp(t / pose.ClipLength, 0f, 1f);
            var buckle = Smooth(u / 0.3f);
            var fall = Smooth((u - 0.15f) / 0.6f);
            var hip = pose.BindPosition(HumanoidBones.Hips).Y;
            pose.Offset(HumanoidBones.Hips, new Vector3(0f, -hip * (0.3f * buckle + 0.55f * fall), 0.25f * hip * fall));
            pose.Rotate(HumanoidBones.Hips, 82f * fall, 0f, 0f);
            pose.Rotate(HumanoidBones.Head, -20f * fall, 8f * fall, 0f);
            pose.Rotate(HumanoidBones.LeftThigh, -45f * buckle + 35f * fall, 0f, -6f * fall);
            pose.Rotate(HumanoidBones.RightThigh, -35f * buckle + 30f * fall, 0f, 8f * fall);
            pose.Rotate(HumanoidBones.LeftShin, 70f * buckle - 55f * fall, 0f, 0f);
            pose.Rotate(HumanoidBones.RightShin, 60f * buckle - 45f * fall, 0f, 0f);
            pose.Rotate(HumanoidBones.LeftUpperArm, -110f * fall, 0f, -25f * fall);
            pose.Rotate(HumanoidBones.RightUpperArm, -100f * fall, 0f, 30f * fall);
        }).AddEvent(seconds, HumanoidClips.DeathEvent);

    /// <summary>The rifle shouldered and aimed ahead, with a slight sway of breath.</summary>
    public static AnimationClip Aim(float seconds = 1.6f) => new("Aim", seconds, loop: true, static (pose, t) =>
    {
        var s = MathF.Sin(2f * MathF.PI * t / pose.ClipLength);
        pose.Rotate(HumanoidBones.Spine, -3f - 1f * s, 0f, 0f);
        pose.Rotate(HumanoidBones.Head, 8f, 0f, 0f);
        pose.Rotate(HumanoidBones.RightUpperArm, -70f, 0f, -8f);
        pose.Rotate(HumanoidBones.RightForearm, -35f, 0f, 0f);
        pose.Rotate(HumanoidBones.LeftUpperArm, -82f + 1.5f * s, 0f, 18f);
        pose.Rotate(HumanoidBones.LeftForearm, -10f, 0f, 0f);
        pose.Rotate(HumanoidBones.LeftThigh, -12f, 0f, 0f);
        pose.Rotate(HumanoidBones.RightThigh, 8f, 0f, 0f);
        pose.Rotate(HumanoidBones.LeftShin, 10f, 0f, 0f);
    });

    private static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
