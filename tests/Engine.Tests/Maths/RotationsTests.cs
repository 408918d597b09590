/*
 * Pins the rotation helpers and the conventions they rest on: angles in degrees, Z as forward, Y
 * as up, and X as the right-hand side. Rotations are mostly judged by the angle between them or by
 * where they send an axis, because a quaternion and its negative stand for the same rotation and
 * would fail a plain comparison.
 */
using System.Numerics;
using Engine.Maths;

namespace Engine.Tests.Maths;

public sealed class RotationsTests
{
    /// <summary>
    /// The x values stay clear of 90 and 270, where yaw and roll turn about the same axis and the
    /// three angles are no longer unique.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(80f, 190f, 350f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(300f, 45f, 120f)]
    public void Euler_angles_survive_a_round_trip_through_a_rotation(float x, float y, float z)
    {
        var back = Rotations.ToEuler(Rotations.Euler(x, y, z));
        Assert.True(Rotations.Angle(Rotations.Euler(x, y, z), Rotations.Euler(back)) < 0.01f);
        // ToEuler must answer within 0 to 360: 350 comes back as 350, not as -10.
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void Yaw_of_ninety_degrees_turns_forward_to_the_right()
    {
        var forward = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0f, 90f, 0f));
        AssertClose(Vector3.UnitX, forward);
    }

    /// <summary>
    /// The last row looks straight up, where a Y up vector gives no sideways direction to build the
    /// rotation from.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(0.3f, -0.5f, 0.8f)]
    [InlineData(0f, 1f, 0f)]
    public void LookRotation_points_forward_along_the_asked_direction(float x, float y, float z)
    {
        // Turning UnitZ yields a unit vector, so the asked direction is normalised before the two
        // are compared.
        var direction = Vector3.Normalize(new Vector3(x, y, z));
        AssertClose(direction, Vector3.Transform(Vector3.UnitZ, Rotations.LookRotation(direction)));
    }

    [Fact]
    public void LookRotation_keeps_up_as_close_to_the_asked_up_as_it_can()
    {
        // The direction is level but not of unit length; being level, it lets up match UnitY
        // exactly.
        var up = Vector3.Transform(Vector3.UnitY, Rotations.LookRotation(new Vector3(1f, 0f, 1f), Vector3.UnitY));
        AssertClose(Vector3.UnitY, up);
    }

    [Fact]
    public void RotateTowards_turns_by_at_most_the_step_and_lands_on_the_target()
    {
        var from = Quaternion.Identity;
        var to = Rotations.Euler(0f, 90f, 0f);
        var step = Rotations.RotateTowards(from, to, 30f);
        Assert.Equal(30f, Rotations.Angle(from, step), 2);
        Assert.Equal(60f, Rotations.Angle(step, to), 2);
        // Only 60 degrees are left, so a step of 100 must stop at the target and not turn past it.
        Assert.True(Rotations.Angle(Rotations.RotateTowards(step, to, 100f), to) < 0.01f);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
