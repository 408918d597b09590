using Engine.Maths;

namespace Engine.Effects;

/// <summary>
/// A number over a time of 0 to 1, given by keys (time, value) joined by straight lines and held flat before the
/// first key and after the last: sizes over a particle's life, the strength of a flash over its duration.
/// </summary>
public sealed class EffectCurve
{
    private readonly float[] _times;
    private readonly float[] _values;

    /// <summary>A curve through <paramref name="keys"/>; at least one, in any order.</summary>
    public EffectCurve(params ReadOnlySpan<(float Time, float Value)> keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        var sorted = keys.ToArray();
        Array.Sort(sorted, static (x, y) => x.Time.CompareTo(y.Time));
        _times = new float[sorted.Length];
        _values = new float[sorted.Length];
        for (var i = 0; i < sorted.Length; i++) (_times[i], _values[i]) = sorted[i];
    }

    /// <summary>A straight line from <paramref name="start"/> at 0 to <paramref name="end"/> at 1.</summary>
    public static EffectCurve Linear(float start, float end) => new((0f, start), (1f, end));

    public static EffectCurve Constant(float value) => new((0f, value));

    public int KeyCount => _times.Length;

    /// <summary>The value at <paramref name="time"/> (clamped to [0, 1]).</summary>
    public float Evaluate(float time)
    {
        time = MathUtil.Clamp01(time);
        if (time <= _times[0]) return _values[0];
        for (var i = 1; i < _times.Length; i++)
        {
            if (time > _times[i]) continue;
            var span = _times[i] - _times[i - 1];
            var t = span <= 0f ? 1f : (time - _times[i - 1]) / span;
            return MathUtil.Lerp(_values[i - 1], _values[i], t);
        }
        return _values[^1];
    }
}
