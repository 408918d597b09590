using System.Numerics;
using Engine.Maths;

namespace Engine.Animation;

/// <summary>
/// Curves for one bone of a clip, each optional. They work on top of the bone's bind pose, so a clip fits figures of
/// other proportions: position curves add to the bind position, rotation curves (Euler degrees) turn the bone from its
/// bind rotation, scale curves multiply the bind scale.
/// </summary>
public sealed class BoneTrack
{
    public BoneTrack(string bone) => Bone = bone;

    /// <summary>The bone: a child object's name, or a path of names under the animator's object ("Hips/Spine").</summary>
    public string Bone { get; }

    public AnimationCurve? PositionX { get; init; }
    public AnimationCurve? PositionY { get; init; }
    public AnimationCurve? PositionZ { get; init; }
    public AnimationCurve? RotationX { get; init; }
    public AnimationCurve? RotationY { get; init; }
    public AnimationCurve? RotationZ { get; init; }
    public AnimationCurve? ScaleX { get; init; }
    public AnimationCurve? ScaleY { get; init; }
    public AnimationCurve? ScaleZ { get; init; }

    internal void Apply(PoseContext pose, float time)
    {
        var bone = pose.IndexOf(Bone);
        if (bone < 0) return;
        if (PositionX is not null || PositionY is not null || PositionZ is not null)
            pose.Offset(bone, new Vector3(Sample(PositionX, time, 0f), Sample(PositionY, time, 0f), Sample(PositionZ, time, 0f)));
        if (RotationX is not null || RotationY is not null || RotationZ is not null)
            pose.Rotate(bone, Rotations.Euler(Sample(RotationX, time, 0f), Sample(RotationY, time, 0f), Sample(RotationZ, time, 0f)));
        if (ScaleX is not null || ScaleY is not null || ScaleZ is not null)
            pose.Scale(bone, new Vector3(Sample(ScaleX, time, 1f), Sample(ScaleY, time, 1f), Sample(ScaleZ, time, 1f)));
    }

    private static float Sample(AnimationCurve? curve, float time, float fallback) => curve?.Evaluate(time) ?? fallback;
}
