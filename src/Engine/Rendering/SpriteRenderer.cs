using Engine.Maths;
using Engine.Objects;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>A flat picture drawn in the world at its object's placement, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;
}
