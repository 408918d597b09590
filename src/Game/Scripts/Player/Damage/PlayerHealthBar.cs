using Engine.Objects;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// A health bar over a creature: the front fill jumps to the fraction, the back fill follows with a tween, and the
/// health number shows after each change and then fades. At 0 the whole bar turns transparent for good.
/// </summary>
public sealed class PlayerHealthBar : Component
{
    /// <summary>Set at once to the health fraction.</summary>
    public Image? _frontLine { get; set; }

    /// <summary>Follows the fraction with a tween.</summary>
    public Image? _backLine { get; set; }

    /// <summary>The whole bar.</summary>
    public CanvasGroup? healthBar { get; set; }

    /// <summary>The health number.</summary>
    public Text? _textValue { get; set; }

    /// <summary>The number's group, faded out after each change.</summary>
    public CanvasGroup? _groupText { get; set; }

    public float _durationMove { get; set; } = 0.4f;

    public Ease _easeMove { get; set; } = Ease.OutQuad;

    public float _delayText { get; set; } = 1f;

    public float _durationText { get; set; } = 0.5f;

    public Ease _easeText { get; set; } = Ease.Linear;

    /// <summary>Shows the health fraction <paramref name="value"/> (0 to 1).</summary>
    public void SetValue(float value)
    {
        if (_frontLine is not null) _frontLine.FillAmount = value;
        if (_backLine is not null)
        {
            Tween.Kill(_backLine);
            _backLine.DoFillAmount(value, _durationMove).SetEase(_easeMove);
        }
        if (value <= 0f && healthBar is not null) healthBar.Alpha = 0f;
    }

    /// <summary>Shows the health number, then fades it out after a pause.</summary>
    public void SetValueTextHeals(int heals)
    {
        if (_textValue is not null) _textValue.Value = Game.Scripts.Utils.NumberText.Of(heals);
        if (_groupText is null) return;
        Tween.Kill(_groupText);
        _groupText.Alpha = 1f;
        _groupText.DoFade(0f, _durationText).SetEase(_easeText).SetDelay(_delayText);
    }

    protected override void OnDestroy()
    {
        if (_groupText is not null) Tween.Kill(_groupText);
    }
}
