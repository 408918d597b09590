/*
 * Pins the scalar helpers of MathUtil and the vector helpers of VectorMath by worked values, with
 * most weight on the edges: negative input, equal bounds, a step longer than the distance left,
 * and vectors with no usable length. The tests share no state, so each can be read alone.
 */
using System.Numerics;
using Engine.Maths;

namespace Engine.Tests.Maths;

public sealed class MathUtilTests
{
    /// <summary>
    /// Negative input wraps upwards, so -0.5 over length 2 gives 1.5, and an exact multiple such as
    /// 4 gives 0, not the length.
    /// </summary>
    [Theory]
    [InlineData(5.5f, 5f, 0.5f)]
    [InlineData(-0.5f, 2f, 1.5f)]
    [InlineData(4f, 2f, 0f)]
    public void Repeat_wraps_into_zero_to_length(float t, float length, float expected) => Assert.Equal(expected, MathUtil.Repeat(t, length), 5);

    /// <summary>
    /// With length 1 the value climbs to 1 and comes back: 1.5 is already half way down, and 2 is
    /// at 0 again.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.5f, 0.5f)]
    [InlineData(2f, 0f)]
    [InlineData(1f, 1f)]
    public void PingPong_bounces_between_zero_and_length(float t, float expected) => Assert.Equal(expected, MathUtil.PingPong(t, 1f), 5);

    [Fact]
    public void InverseLerp_clamps_and_treats_equal_bounds_as_zero()
    {
        // (3 - 2) / (6 - 2) = 0.25.
        Assert.Equal(0.25f, MathUtil.InverseLerp(2f, 6f, 3f));
        Assert.Equal(1f, MathUtil.InverseLerp(2f, 6f, 9f));
        // Equal bounds would divide zero by zero; the answer must be 0 and not NaN.
        Assert.Equal(0f, MathUtil.InverseLerp(3f, 3f, 3f));
    }

    [Fact]
    public void MoveTowards_never_passes_the_target()
    {
        Assert.Equal(1.5f, MathUtil.MoveTowards(1f, 3f, 0.5f));
        // Only 0.1 is left, so the step of 0.5 is cut short at the target.
        Assert.Equal(3f, MathUtil.MoveTowards(2.9f, 3f, 0.5f));
        Assert.Equal(-0.5f, MathUtil.MoveTowards(0f, -3f, 0.5f));
    }

    [Fact]
    public void SmoothDamp_approaches_without_overshooting_and_arrives()
    {
        // SmoothDamp carries its speed from call to call through this variable, so it must live
        // outside the loop.
        var velocity = 0f;
        var x = 0f;
        for (var i = 0; i < 200; i++)
        {
            x = MathUtil.SmoothDamp(x, 10f, ref velocity, 0.3f, 1f / 60);
            Assert.True(x <= 10f);
        }
        // 200 steps of 1/60 s are about 3.3 s, some eleven times the smoothing time.
        Assert.Equal(10f, x, 2);
    }

    [Fact]
    public void Normalize_returns_zero_for_a_vector_too_short_to_have_a_direction()
    {
        Assert.Equal(Vector3.Zero, VectorMath.Normalize(new Vector3(1e-6f, 0f, 0f)));
        Assert.Equal(Vector3.UnitY, VectorMath.Normalize(new Vector3(0f, 3f, 0f)));
    }

    [Fact]
    public void ClampMagnitude_shortens_long_vectors_only()
    {
        // The input has length 5 and is cut to 2; the next one has length 0.5 and must come back
        // unchanged.
        Assert.Equal(2f, VectorMath.ClampMagnitude(new Vector3(3f, 4f, 0f), 2f).Length(), 5);
        Assert.Equal(new Vector3(0.3f, 0.4f, 0f), VectorMath.ClampMagnitude(new Vector3(0.3f, 0.4f, 0f), 2f));
    }

    [Fact]
    public void ProjectOnPlane_removes_the_part_along_the_normal()
    {
        // The normal has length 3, so the projection has to allow for normals that are not unit
        // vectors.
        Assert.Equal(new Vector3(1f, 0f, 2f), VectorMath.ProjectOnPlane(new Vector3(1f, 5f, 2f), new Vector3(0f, 3f, 0f)));
        // A zero normal names no plane, and the vector is returned as it came.
        Assert.Equal(new Vector3(1f, 5f, 2f), VectorMath.ProjectOnPlane(new Vector3(1f, 5f, 2f), Vector3.Zero));
    }
}
