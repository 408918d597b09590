using Engine.UI;

namespace Game.Scripts.TransitionEffect;

/// <summary>What a darkening transition draws with.</summary>
public sealed record SerializableTransitionSettings
{
    /// <summary>The full-screen image that fades to black.</summary>
    public Image? DarkeningSprite { get; init; }
}
