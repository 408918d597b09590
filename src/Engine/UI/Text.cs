using System.Numerics;
using Engine.Maths;
using Engine.Objects;

namespace Engine.UI;

/// <summary>Interface text in the game's font, placed in its rectangle by <see cref="Alignment"/>.</summary>
public sealed class Text : Component
{
    private string? _measuredValue;
    private float _measuredSize;
    private bool _measuredBold;
    private ITextMeasurer? _measuredWith;
    private Vector2 _measured;

    public string Value { get; set; } = string.Empty;

    /// <summary>Height of a line in reference units of the canvas.</summary>
    public float FontSize { get; set; } = 36f;

    public Color Color { get; set; } = Color.White;

    public Alignment Alignment { get; set; } = Alignment.MiddleCenter;

    /// <summary>Drawn in the bold face.</summary>
    public bool Bold { get; set; }

    /// <summary>A dark edge around each letter, so the text reads over any background; clear (alpha 0) for none.</summary>
    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0f);

    /// <summary>Width of <see cref="OutlineColor"/>'s edge as a fraction of the font size.</summary>
    public float OutlineWidth { get; set; } = 0.06f;

    /// <summary>Text is not a pointer target unless this is set.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>Size of <see cref="Value"/> at <paramref name="pixelSize"/> by the run's measurer, measured again only when something changed.</summary>
    internal Vector2 MeasureAt(ITextMeasurer? measurer, float pixelSize)
    {
        if (!ReferenceEquals(_measuredValue, Value) || _measuredSize != pixelSize || _measuredBold != Bold || !ReferenceEquals(_measuredWith, measurer))
        {
            _measuredValue = Value;
            _measuredSize = pixelSize;
            _measuredBold = Bold;
            _measuredWith = measurer;
            _measured = TextMeasure.Measure(measurer, Value, pixelSize, Bold);
        }
        return _measured;
    }
}
