using Engine.Maths;

namespace Engine.Effects;

/// <summary>A colour drawn between two colours (a uniform blend), or a constant when they are equal.</summary>
public readonly record struct ColorRange(Color From, Color To)
{
    /// <summary>Always <paramref name="color"/>.</summary>
    public ColorRange(Color color) : this(color, color)
    {
    }

    public bool IsConstant => From == To;

    /// <summary>A draw from <paramref name="random"/>; a constant range draws nothing.</summary>
    public Color Draw(RandomSource random) => IsConstant ? From : Color.Lerp(From, To, random.Value);

    public static implicit operator ColorRange(Color color) => new(color);
}
