using Engine.Maths;

namespace Engine.Animation;

/// <summary>
/// A value over time from keyframes, joined by cubic Hermite segments shaped by each key's tangents. Designers
/// keep jump heights and speeds in these, so the shape reads and writes as plain JSON: keys plus two wrap modes.
/// Keys must be in increasing time order.
/// </summary>
public sealed class AnimationCurve
{
    public AnimationCurve()
    {
    }

    public AnimationCurve(params Keyframe[] keys) => Keys = keys;

    /// <summary>The keys, earliest first.</summary>
    public Keyframe[] Keys { get; init; } = [];

    /// <summary>Behaviour before the first key.</summary>
    public WrapMode PreWrapMode { get; init; } = WrapMode.Clamp;

    /// <summary>Behaviour after the last key.</summary>
    public WrapMode PostWrapMode { get; init; } = WrapMode.Clamp;

    /// <summary>A straight line from (t0, v0) to (t1, v1), flat outside.</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        var slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, 0f, slope), new Keyframe(t1, v1, slope, 0f));
    }

    /// <summary>An S-shaped move from (t0, v0) to (t1, v1) that starts and ends at rest.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>The same value everywhere.</summary>
    public static AnimationCurve Constant(float value) => new(new Keyframe(0f, value));

    /// <summary>Time of the last key minus time of the first; 0 with fewer than two keys.</summary>
    public float Duration() => Keys.Length < 2 ? 0f : Keys[^1].Time - Keys[0].Time;

    /// <summary>The curve's value at <paramref name="time"/>; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        var keys = Keys;
        if (keys.Length == 0) return 0f;
        if (keys.Length == 1) return keys[0].Value;
        var start = keys[0].Time;
        var end = keys[^1].Time;
        var span = end - start;
        if (time < start) time = Wrap(time, start, span, PreWrapMode);
        else if (time > end) time = Wrap(time, start, span, PostWrapMode);
        return EvaluateInside(keys, time);
    }

    private static float Wrap(float time, float start, float span, WrapMode mode) => mode switch
    {
        WrapMode.Loop when span > 0f => start + MathUtil.Repeat(time - start, span),
        WrapMode.PingPong when span > 0f => start + MathUtil.PingPong(time - start, span),
        _ => MathUtil.Clamp(time, start, start + span),
    };

    private static float EvaluateInside(Keyframe[] keys, float time)
    {
        // Binary search for the segment [keys[lo], keys[lo + 1]] holding the time.
        int lo = 0, hi = keys.Length - 1;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[hi].Time) return keys[hi].Value;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        return Hermite(keys[lo], keys[hi], time);
    }

    private static float Hermite(in Keyframe a, in Keyframe b, float time)
    {
        var dt = b.Time - a.Time;
        if (dt <= 0f) return b.Value;
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value; // a stepped key
        var t = (time - a.Time) / dt;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = 2f * t3 - 3f * t2 + 1f;
        var h10 = t3 - 2f * t2 + t;
        var h01 = -2f * t3 + 3f * t2;
        var h11 = t3 - t2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }
}
