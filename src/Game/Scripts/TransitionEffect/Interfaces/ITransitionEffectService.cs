using Game.Scripts.TransitionEffect.Enums;

namespace Game.Scripts.TransitionEffect.Interfaces;

/// <summary>Darkens the screen while the active camera is pushed away or pulled closer.</summary>
public interface ITransitionEffectService
{
    /// <summary>Scales the active camera's follow offset by <paramref name="multiplier"/> and fades the screen to black.</summary>
    void ShowDarkening(float duration, EZoomType zoomType, float multiplier);
}
