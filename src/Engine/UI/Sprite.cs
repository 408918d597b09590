using Engine.Maths;

namespace Engine.UI;

/// <summary>
/// A picture by name: drawn in code from a <see cref="SpriteShape"/>, or read from a PNG file by the backend.
/// A sprite made from a name alone is a plain rectangle.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name) : this(name, SpriteShape.Rect) { }

    public Sprite(string name, SpriteShape shape, float cornerRadius = 0.25f, float thickness = 0.25f)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
        Shape = shape;
        CornerRadius = MathUtil.Clamp01(cornerRadius);
        Thickness = MathUtil.Clamp01(thickness);
    }

    private Sprite(string name, string filePath) : this(name, SpriteShape.Rect) => FilePath = filePath;

    private Sprite(string name, SpritePart[] parts) : this(name, SpriteShape.Rect) => Parts = parts;

    /// <summary>A picture drawn in code from several shapes (an icon), in the order given.</summary>
    public static Sprite FromParts(string name, params SpritePart[] parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        if (parts.Length == 0) throw new ArgumentException("A picture needs at least one part.", nameof(parts));
        return new Sprite(name, (SpritePart[])parts.Clone());
    }

    /// <summary>A sprite whose pixels come from a PNG file (a path the backend can open).</summary>
    public static Sprite FromFile(string name, string filePath)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        return new Sprite(name, filePath);
    }

    public string Name { get; }

    public SpriteShape Shape { get; }

    /// <summary>Corner radius of a <see cref="SpriteShape.RoundedRect"/>, as a fraction of the shorter side (0.5 makes a pill).</summary>
    public float CornerRadius { get; }

    /// <summary>Band width of a <see cref="SpriteShape.Ring"/>, as a fraction of its outer radius.</summary>
    public float Thickness { get; }

    /// <summary>The shapes of a picture made of several; null for a single shape or a file.</summary>
    public IReadOnlyList<SpritePart>? Parts { get; }

    /// <summary>The PNG file the pixels come from; null for a shape drawn in code.</summary>
    public string? FilePath { get; }

    public override string ToString() => Name;
}
