/*
 * Checks plane geometry helpers and one spring integration step against values worked out by hand.
 * The Vector3 forms of the angle and line helpers work on the ground plane, using x and z and
 * ignoring height. Nothing here needs an engine world, as the helpers work on plain values.
 */
using System.Numerics;
using Game.Scripts.Extension;

namespace Game.Tests.Extension;

public sealed class ExtensionVectorTests
{
    [Fact]
    public void Angles_are_measured_in_degrees_from_x_toward_y_or_toward_z_on_the_ground()
    {
        Assert.Equal(90f, new Vector2(0f, 2f).Angle(), 4);
        Assert.Equal(-135f, new Vector2(-1f, -1f).Angle(), 4);
        Assert.Equal(90f, new Vector3(0f, 5f, 1f).Angle(), 4);
        // The angle is that of the receiver minus the argument: (0,0) - (1,0) = (-1,0), hence 180
        // rather than 0.
        Assert.Equal(180f, new Vector2(0f, 0f).Direction(new Vector2(1f, 0f)), 4);
    }

    [Fact]
    public void Cross_finds_where_two_lines_meet()
    {
        static Vector2 V(float x, float y) => new(x, y);
        static Vector3 W(float x, float y, float z) => new(x, y, z);

        Assert.Equal(V(1f, 1f), ExtensionVector.Cross(V(0f, 0f), V(2f, 2f), V(0f, 2f), V(2f, 0f)));
        // The second line is vertical, which a formula based on slopes could not handle.
        Assert.Equal(V(3f, 1f), ExtensionVector.Cross(V(0f, 1f), V(5f, 1f), V(3f, 0f), V(3f, 4f)));
        Assert.Equal(W(1f, 0f, 1f), ExtensionVector.Cross(W(0f, 7f, 0f), W(2f, 7f, 2f), W(0f, 3f, 2f), W(2f, 3f, 0f)));
        // Parallel lines raise no exception; callers get a non-finite X and have to check for it.
        Assert.False(float.IsFinite(ExtensionVector.Cross(V(0f, 0f), V(1f, 1f), V(0f, 1f), V(1f, 2f)).X));
    }

    [Fact]
    public void Segments_that_cross_intersect_but_segments_that_only_touch_at_an_end_do_not()
    {
        Vector3 P(float x, float z) => new(x, 0f, z);

        Assert.True(ExtensionVector.AreLineSegmentsIntersectingDotProduct(P(0, 0), P(2, 2), P(0, 2), P(2, 0)));
        Assert.False(ExtensionVector.AreLineSegmentsIntersectingDotProduct(P(0, 0), P(2, 2), P(2, 2), P(3, 0)));
        Assert.False(ExtensionVector.AreLineSegmentsIntersectingDotProduct(P(0, 0), P(1, 1), P(0, 3), P(3, 0)));
    }

    [Fact]
    public void A_spring_step_changes_velocity_unscaled_then_moves_by_velocity_times_the_step()
    {
        var position = 2f;
        var velocity = 1f;

        ExtensionVector.CalcDampedSimpleHarmonicMotionFast(ref position, ref velocity, 0f, 0.5f, 3f, 0.5f);

        // Damping takes 0.5 * 1 and the spring 3 * 2, so velocity becomes -5.5 with no time step
        // applied. The position then uses this new velocity: 2 - 5.5 * 0.5 = -0.75.
        Assert.Equal(1f - 0.5f - 6f, velocity, 5);
        Assert.Equal(2f + velocity * 0.5f, position, 5);

        var p3 = new Vector3(2f, 0f, 0f);
        var v3 = new Vector3(1f, 0f, 0f);
        ExtensionVector.CalcDampedSimpleHarmonicMotionFast(ref p3, ref v3, Vector3.Zero, 0.5f, 3f, 0.5f);
        Assert.Equal(new Vector3(position, 0f, 0f), p3);
    }
}
