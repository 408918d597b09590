using System.Numerics;

namespace Engine.UI;

/// <summary>Measures text in the font the backend draws it with, so the interface can place it.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height of the text drawn at the given size, in the same units as the size.</summary>
    Vector2 Measure(string text, float fontSize, bool bold);
}
