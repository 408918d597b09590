using Engine.Maths;
using Engine.Objects;

namespace Engine.UI;

/// <summary>An interface picture, tinted by <see cref="Color"/> and shown up to <see cref="FillAmount"/>.</summary>
public sealed class Image : Component
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where a filled image starts; see <see cref="UI.FillMethod"/> for the values of each method.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Whether a radial fill sweeps clockwise from its origin.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of the picture shows, 0 to 1.</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = MathUtil.Clamp01(value); }

    /// <summary>Whether the picture catches pointer presses.</summary>
    public bool RaycastTarget { get; set; } = true;
}
