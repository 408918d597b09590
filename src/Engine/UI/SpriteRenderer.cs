using Engine.Maths;
using Engine.Objects;

namespace Engine.UI;

/// <summary>A flat picture drawn in the world at its object's placement, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;
}
