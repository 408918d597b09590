using System.Numerics;
using Engine.Maths;

namespace Engine.UI;

/// <summary>
/// One picture or text to draw, as the last layout pass left it: screen pixels from the bottom-left, the colour
/// with every canvas group's alpha (and a pressed tint) already multiplied in.
/// </summary>
public readonly struct UiDrawCommand
{
    internal UiDrawCommand(Image image, Rect rect, Vector2 pivot, float rotation, Color color)
    {
        Image = image;
        Text = null;
        Rect = rect;
        Pivot = pivot;
        Rotation = rotation;
        Color = color;
        FontPixels = 0f;
        TextOrigin = default;
        TextSize = default;
    }

    internal UiDrawCommand(Text text, Rect rect, Vector2 pivot, float rotation, Color color, float fontPixels, Vector2 textOrigin, Vector2 textSize)
    {
        Image = null;
        Text = text;
        Rect = rect;
        Pivot = pivot;
        Rotation = rotation;
        Color = color;
        FontPixels = fontPixels;
        TextOrigin = textOrigin;
        TextSize = textSize;
    }

    /// <summary>The picture to draw, or null for a text.</summary>
    public Image? Image { get; }

    /// <summary>The text to draw, or null for a picture.</summary>
    public Text? Text { get; }

    /// <summary>The element's unrotated rectangle on the screen.</summary>
    public Rect Rect { get; }

    /// <summary>The point the element turns about, on the screen.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Turn in degrees, counter-clockwise on the screen.</summary>
    public float Rotation { get; }

    public Color Color { get; }

    /// <summary>Text height in screen pixels.</summary>
    public float FontPixels { get; }

    /// <summary>The top-left corner of the text block on the screen (pixels from the bottom-left).</summary>
    public Vector2 TextOrigin { get; }

    /// <summary>The measured text block in screen pixels.</summary>
    public Vector2 TextSize { get; }
}
