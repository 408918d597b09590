namespace Engine.Maths;

/// <summary>
/// A colour that changes over a time of 0 to 1: colour keys give red, green and blue, alpha keys give opacity,
/// each blended linearly between neighbouring keys and held flat before the first and after the last.
/// </summary>
public sealed class Gradient
{
    private static readonly GradientColorKey[] DefaultColors = [new(Color.White, 0f), new(Color.White, 1f)];
    private static readonly GradientAlphaKey[] DefaultAlphas = [new(1f, 0f), new(1f, 1f)];

    private GradientColorKey[] _colorKeys = DefaultColors;
    private GradientAlphaKey[] _alphaKeys = DefaultAlphas;

    /// <summary>Opaque white throughout.</summary>
    public Gradient()
    {
    }

    public Gradient(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys) => SetKeys(colorKeys, alphaKeys);

    public IReadOnlyList<GradientColorKey> ColorKeys => _colorKeys;

    public IReadOnlyList<GradientAlphaKey> AlphaKeys => _alphaKeys;

    /// <summary>Replaces both key lists; each needs at least one key and is kept in time order.</summary>
    public void SetKeys(GradientColorKey[] colorKeys, GradientAlphaKey[] alphaKeys)
    {
        ArgumentNullException.ThrowIfNull(colorKeys);
        ArgumentNullException.ThrowIfNull(alphaKeys);
        if (colorKeys.Length == 0) throw new ArgumentException("A gradient needs at least one colour key.", nameof(colorKeys));
        if (alphaKeys.Length == 0) throw new ArgumentException("A gradient needs at least one alpha key.", nameof(alphaKeys));
        _colorKeys = (GradientColorKey[])colorKeys.Clone();
        _alphaKeys = (GradientAlphaKey[])alphaKeys.Clone();
        Array.Sort(_colorKeys, static (x, y) => x.Time.CompareTo(y.Time));
        Array.Sort(_alphaKeys, static (x, y) => x.Time.CompareTo(y.Time));
    }

    /// <summary>The colour at <paramref name="time"/> (clamped to [0, 1]).</summary>
    public Color Evaluate(float time)
    {
        time = MathUtil.Clamp01(time);
        return EvaluateColor(time) with { A = EvaluateAlpha(time) };
    }

    private Color EvaluateColor(float time)
    {
        var keys = _colorKeys;
        if (time <= keys[0].Time) return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            var span = keys[i].Time - keys[i - 1].Time;
            var t = span <= 0f ? 1f : (time - keys[i - 1].Time) / span;
            return Color.Lerp(keys[i - 1].Color, keys[i].Color, t);
        }
        return keys[^1].Color;
    }

    private float EvaluateAlpha(float time)
    {
        var keys = _alphaKeys;
        if (time <= keys[0].Time) return keys[0].Alpha;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time) continue;
            var span = keys[i].Time - keys[i - 1].Time;
            var t = span <= 0f ? 1f : (time - keys[i - 1].Time) / span;
            return MathUtil.Lerp(keys[i - 1].Alpha, keys[i].Alpha, t);
        }
        return keys[^1].Alpha;
    }
}
