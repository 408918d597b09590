using System.Numerics;
using Engine.Maths;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>Tween shortcuts for interface elements; each targets the element it changes.</summary>
public static class UiTweenExtensions
{
    /// <summary>Moves the anchored position to <paramref name="end"/>.</summary>
    public static Tween DoAnchorPos(this RectTransform r, Vector2 end, float duration) =>
        Make(TweenValueKind.AnchorPos, r, Tween.V(end), duration);

    /// <summary>
    /// Shakes the anchored position around where it is and ends back there (z of <paramref name="strength"/> is not
    /// used); <paramref name="vibrato"/> is shakes per second, <paramref name="randomness"/> (0 to 180 degrees) how far
    /// each shake strays from the opposite direction.
    /// </summary>
    public static Tween DoShakeAnchorPos(this RectTransform r, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        TransformTweenExtensions.Shake(TweenValueKind.ShakeAnchorPos, r, duration, strength with { Z = 0f }, vibrato, randomness, fadeOut);

    /// <summary>Fades the whole group to <paramref name="alpha"/>.</summary>
    public static Tween DoFade(this CanvasGroup g, float alpha, float duration) =>
        Make(TweenValueKind.CanvasAlpha, g, Tween.V(alpha), duration);

    /// <summary>Tints the picture to <paramref name="end"/>, alpha included.</summary>
    public static Tween DoColor(this Image i, Color end, float duration) =>
        Make(TweenValueKind.ImageColor, i, Tween.V(end), duration);

    /// <summary>Fades the picture's alpha to <paramref name="alpha"/>.</summary>
    public static Tween DoFade(this Image i, float alpha, float duration) =>
        Make(TweenValueKind.ImageAlpha, i, Tween.V(alpha), duration);

    /// <summary>Fills the picture to <paramref name="amount"/> (0 to 1).</summary>
    public static Tween DoFillAmount(this Image i, float amount, float duration) =>
        Make(TweenValueKind.ImageFill, i, Tween.V(amount), duration);

    /// <summary>Tints the text to <paramref name="end"/>, alpha included.</summary>
    public static Tween DoColor(this Text x, Color end, float duration) =>
        Make(TweenValueKind.TextColor, x, Tween.V(end), duration);

    private static Tween Make(TweenValueKind kind, object target, Vector4 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return new Tween(Tween.Create(kind, target, end, duration));
    }
}
