using Engine.Maths;
using Engine.Objects;

namespace Engine.UI;

/// <summary>Fades and switches a whole branch of the interface at once.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    /// <summary>Opacity multiplied into every element below, 0 to 1.</summary>
    public float Alpha { get => _alpha; set => _alpha = MathUtil.Clamp01(value); }

    /// <summary>Whether the elements below react to input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the elements below catch pointer presses.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
