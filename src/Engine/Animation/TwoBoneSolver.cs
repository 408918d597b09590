using System.Numerics;
using Engine.Maths;
using Engine.Objects;

namespace Engine.Animation;

/// <summary>
/// Reaches an arm (upper bone, lower bone, end) for a target analytically: the elbow opens or closes until the end is
/// as far from the shoulder as the target (law of cosines, in the arm's current bending plane), then the upper bone
/// swings the end onto the line to the target by the shortest turn. Out of reach, the arm points straight at it.
/// </summary>
internal static class TwoBoneSolver
{
    private const float Epsilon = 1e-5f;

    /// <param name="bendHint">Where the elbow should point when the arm is straight (and the plane is unknown).</param>
    public static void Solve(Transform upper, Transform lower, Transform end, Vector3 target, float weight, Vector3 bendHint)
    {
        var a = upper.Position;
        var b = lower.Position;
        var c = end.Position;
        var t = Vector3.Lerp(c, target, weight);
        var lab = (b - a).Length();
        var lcb = (c - b).Length();
        if (lab < Epsilon || lcb < Epsilon) return;
        var lat = Math.Clamp((t - a).Length(), MathF.Abs(lab - lcb) + Epsilon, lab + lcb - Epsilon);

        var axis = Vector3.Cross(c - a, b - a);
        if (axis.LengthSquared() < 1e-8f) axis = Vector3.Cross(c - a, bendHint);
        if (axis.LengthSquared() < 1e-8f) return;
        axis = Vector3.Normalize(axis);

        // The elbow opens or closes about the plane's axis until the end is as far from the shoulder as the target.
        var elbowNow = Angle(a - b, c - b);
        var elbowWanted = MathF.Acos(Math.Clamp((lab * lab + lcb * lcb - lat * lat) / (2f * lab * lcb), -1f, 1f));
        var turn = Quaternion.CreateFromAxisAngle(axis, elbowWanted - elbowNow);
        var other = Quaternion.Conjugate(turn);
        if (MathF.Abs(Angle(a - b, Vector3.Transform(c - b, other)) - elbowWanted) < MathF.Abs(Angle(a - b, Vector3.Transform(c - b, turn)) - elbowWanted))
            turn = other;
        lower.Rotation = turn * lower.Rotation;

        // Then the shoulder swings the end onto the line to the target, keeping the bending plane as far as it can.
        var reached = end.Position - a;
        upper.Rotation = PoseMath.FromTo(reached, t - a) * upper.Rotation;
    }

    /// <summary>Turns the end bone toward a world rotation by <paramref name="weight"/>.</summary>
    public static void Orient(Transform end, Quaternion rotation, float weight) =>
        end.Rotation = Quaternion.Slerp(end.Rotation, rotation, MathUtil.Clamp01(weight));

    private static float Angle(Vector3 u, Vector3 v)
    {
        var lu = u.Length();
        var lv = v.Length();
        if (lu < Epsilon || lv < Epsilon) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(u, v) / (lu * lv), -1f, 1f));
    }
}
