/*
 * Pins down how AnimationCurve turns keys, tangents and wrap modes into values. Most tests compare
 * Evaluate with numbers worked out by hand, while the slope tests take finite differences over a
 * small step. The last one sends a curve through strict JSON and compares the two copies by
 * sampling.
 */
using Engine.Animation;
using Engine.Resources;

namespace Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    /// <summary>
    /// Shared by several tests and only read. Its segments differ in length (1 and 2) and it leaves
    /// the first key at slope 4.
    /// </summary>
    private static readonly AnimationCurve Hill = new(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(1f, 2f), new Keyframe(3f, -1f, 0f, 0f));

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 2f)]
    [InlineData(3f, -1f)]
    public void EvaluatesEachKeyToItsValue(float time, float value) => Assert.Equal(value, Hill.Evaluate(time), 5);

    [Fact]
    public void LinearCurveRunsStraightBetweenItsKeysAndHoldsOutside()
    {
        // The slope is 10 over 2 units, so time 1.5 gives 10 + 0.5 * 5 = 12.5.
        var line = AnimationCurve.Linear(1f, 10f, 3f, 20f);
        Assert.Equal(12.5f, line.Evaluate(1.5f), 4);
        Assert.Equal(15f, line.Evaluate(2f), 4);
        Assert.Equal(10f, line.Evaluate(-5f), 4);
        Assert.Equal(20f, line.Evaluate(9f), 4);
    }

    [Fact]
    public void EaseInOutStartsAndEndsAtRestAndPassesTheMiddleHalfway()
    {
        var ease = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(0.5f, ease.Evaluate(0.5f), 4);
        // A straight line would already have reached 0.01 here, so the bound tells easing from
        // linear.
        Assert.True(ease.Evaluate(0.01f) < 0.001f, "flat at the start");
        Assert.True(1f - ease.Evaluate(0.99f) < 0.001f, "flat at the end");
    }

    [Fact]
    public void TangentsSetTheSlopeLeavingAndArrivingAtKeys()
    {
        const float h = 1e-3f;
        // The one-decimal precision absorbs the bend of the curve within h.
        Assert.Equal(4f, (Hill.Evaluate(h) - Hill.Evaluate(0f)) / h, 1);
        Assert.Equal(0f, (Hill.Evaluate(1f) - Hill.Evaluate(1f - h)) / h, 1);
        // Both keys are 0, so only the tangents can move the middle; cubic Hermite interpolation
        // gives -0.75 there.
        var steep = new AnimationCurve(new Keyframe(0f, 0f, 0f, -3f), new Keyframe(1f, 0f, 3f, 0f));
        Assert.True(steep.Evaluate(0.5f) < -0.5f, "tangents pull the curve below both keys");
    }

    [Fact]
    public void SegmentsJoinSmoothlyAtAnInnerKey()
    {
        const float h = 1e-3f;
        var before = (Hill.Evaluate(1f) - Hill.Evaluate(1f - h)) / h;
        var after = (Hill.Evaluate(1f + h) - Hill.Evaluate(1f)) / h;
        Assert.Equal(before, after, 1);
    }

    [Theory]
    [InlineData(WrapMode.Clamp, 2.5f, 2f)]
    [InlineData(WrapMode.Loop, 2.5f, 0.5f)]
    [InlineData(WrapMode.Loop, -0.25f, 1.75f)]
    [InlineData(WrapMode.PingPong, 2.5f, 1.5f)]
    [InlineData(WrapMode.PingPong, 3.5f, 0.5f)]
    public void WrapModesMapTimesOutsideTheKeys(WrapMode mode, float time, float expected)
    {
        // On this ramp value equals time, so each expected number is the wrapped time itself. With
        // keys from 0 to 2, Loop takes -0.25 to 1.75, and PingPong takes 2.5 back to 1.5.
        var ramp = new AnimationCurve(new Keyframe(0f, 0f, 1f, 1f), new Keyframe(2f, 2f, 1f, 1f)) { PreWrapMode = mode, PostWrapMode = mode };
        Assert.Equal(expected, ramp.Evaluate(time), 4);
    }

    [Fact]
    public void CurveReadsBackFromStrictJson()
    {
        var curve = new AnimationCurve(Hill.Keys) { PreWrapMode = WrapMode.Loop, PostWrapMode = WrapMode.PingPong };
        var json = System.Text.Json.JsonSerializer.Serialize(curve, StrictJson.Options);
        var back = StrictJson.Read<AnimationCurve>(json, "curve.json");
        Assert.Equal(WrapMode.PingPong, back.PostWrapMode);
        Assert.Equal(curve.Keys.Length, back.Keys.Length);
        // The samples run past both ends of the keys (0 to 3), so they also exercise both wrap
        // modes; PreWrapMode is compared only this way.
        for (var t = -1f; t < 8f; t += 0.37f) Assert.Equal(curve.Evaluate(t), back.Evaluate(t), 5);
    }
}
