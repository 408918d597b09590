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
}
