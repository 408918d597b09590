namespace Engine.Animation;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time and the slopes arriving at and leaving it.</summary>
public readonly struct Keyframe
{
    public Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f)
    {
        Time = time;
        Value = value;
        InTangent = inTangent;
        OutTangent = outTangent;
    }

    /// <summary>Where the key sits, in seconds (or whatever the curve's x means).</summary>
    public float Time { get; init; }

    public float Value { get; init; }

    /// <summary>Slope (value per unit of time) of the curve arriving at the key.</summary>
    public float InTangent { get; init; }

    /// <summary>Slope of the curve leaving the key.</summary>
    public float OutTangent { get; init; }

    public override string ToString() => $"({Time}, {Value}, in {InTangent}, out {OutTangent})";
}
