using System.Numerics;

namespace Engine.UI;

/// <summary>Text measurement through the backend's measurer (the run's <c>RenderSnapshot.TextMeasurer</c>); without one, an estimate of the usual font's proportions.</summary>
public static class TextMeasure
{
    /// <summary>Average advance of a character as a fraction of the font size, used when no measurer is set.</summary>
    public const float FallbackAdvance = 0.55f;

    /// <summary>Width and height of the text at the given size, by <paramref name="measurer"/> or, without one, the estimate.</summary>
    internal static Vector2 Measure(ITextMeasurer? measurer, string text, float fontSize, bool bold)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f) return Vector2.Zero;
        if (measurer is not null) return measurer.Measure(text, fontSize, bold);
        var lines = 1;
        var longest = 0;
        var current = 0;
        foreach (var c in text)
        {
            if (c == '\n') { lines++; current = 0; continue; }
            if (++current > longest) longest = current;
        }
        return new Vector2(longest * FallbackAdvance * fontSize, lines * fontSize);
    }
}
