/*
 * Fades a canvas group between transparent and opaque, with Show and Hide sharing one tween path,
 * and writes a count into the bar's text; an unset canvas group or text is skipped.
 */
using Engine.Objects;
using Engine.Tweening;
using Engine.UI;

namespace Game.Scripts.Raft.Components;

/// <summary>The small bar a dead tile shows: it fades in and out.</summary>
public sealed class TileBar : Component
{
    public CanvasGroup? _canvasGroup { get; set; }

    public Text? _textCountResource { get; set; }

    /// <summary>Seconds of a fade.</summary>
    public float _durationOpen { get; set; }

    public Ease _easeOpen { get; set; } = Tween.DefaultEase;

    public void Show() => Fade(1f);

    public void Hide() => Fade(0f);

    /// <summary>Shows a count in the bar's text.</summary>
    public void ShowCountResource(int count)
    {
        if (_textCountResource is not null) _textCountResource.Value = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Lays the text out at once, so its rect fits the new digits without waiting for a later
        // layout pass.
        if (_textCountResource?.GetComponent<RectTransform>() is { } rect) LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
    }

    protected override void Awake()
    {
        if (_canvasGroup is not null) _canvasGroup.Alpha = 0f;
    }

    protected override void OnDisable()
    {
        // Stops a running fade without setting an end alpha; only a later Show or Hide moves it
        // on.
        if (_canvasGroup is not null) Tween.Kill(_canvasGroup);
    }

    private void Fade(float alpha)
    {
        if (_canvasGroup is null) return;
        // Ends the previous fade first, or a Hide during a Show would leave two tweens writing the
        // same alpha.
        Tween.Kill(_canvasGroup);
        _canvasGroup.DoFade(alpha, _durationOpen).SetEase(_easeOpen);
    }
}
