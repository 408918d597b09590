namespace Engine.Maths;

/// <summary>A colour of a <see cref="Gradient"/> at a time in [0, 1]; only its red, green and blue are used.</summary>
public readonly record struct GradientColorKey(Color Color, float Time);
