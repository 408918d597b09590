using Engine.Maths;
using Engine.Objects;

namespace Engine.UI;

/// <summary>A line of interface text.</summary>
public sealed class Text : Component
{
    public string Value { get; set; } = string.Empty;

    public float FontSize { get; set; } = 36f;

    public Color Color { get; set; } = Color.White;
}
