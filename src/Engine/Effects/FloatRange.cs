using Engine.Maths;

namespace Engine.Effects;

/// <summary>A number drawn between two bounds (both included), or a constant when they are equal.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>Always <paramref name="value"/>.</summary>
    public FloatRange(float value) : this(value, value)
    {
    }

    public bool IsConstant => Min == Max;

    /// <summary>A draw from <paramref name="random"/>; a constant range draws nothing.</summary>
    public float Draw(RandomSource random) => IsConstant ? Min : random.Range(Min, Max);

    public static implicit operator FloatRange(float value) => new(value);
}
