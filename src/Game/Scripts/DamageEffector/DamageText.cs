using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Tweening;
using Engine.UI;

namespace Game.Scripts.DamageEffector;

/// <summary>
/// One floating damage number: "-N", which fades out while it rises by <see cref="_directionMove"/> and frees
/// itself for its pool (by deactivating) when the rise ends. Disabling it kills both tweens.
/// </summary>
public sealed class DamageText : Component
{
    private readonly Action _onMoveComplete;
    private Tween _fade;
    private Tween _move;

    public DamageText() => _onMoveComplete = OnMoveComplete;

    /// <summary>The number's rectangle.</summary>
    public RectTransform? Rect { get; set; }

    public Text? _text { get; set; }

    public CanvasGroup? _group { get; set; }

    public Color _colorDefault { get; set; } = Color.White;

    public Color _colorCrit { get; set; } = Color.White;

    public float _sizeDefault { get; set; } = 36f;

    public float _sizeCrit { get; set; } = 36f;

    /// <summary>How far the number travels on the panel while it fades (x and y are used).</summary>
    public Vector3 _directionMove { get; set; }

    public Ease _easeMove { get; set; } = Ease.OutQuad;

    /// <summary>Seconds of the fade and the rise.</summary>
    public float _durationMove { get; set; } = 1f;

    /// <summary>Shows "-" and the whole number.</summary>
    public void SetValue(int damage) => SetText(Utils.NumberText.Negative(damage));

    /// <summary>Shows "-" and the damage rounded to a whole number (halves away from zero).</summary>
    public void SetValue(float damage) => SetText(Utils.NumberText.Negative(damage));

    /// <summary>Uses the critical colour and size when set, the default ones when clear.</summary>
    public void SetCritical(bool critical)
    {
        if (_text is null) return;
        _text.Color = critical ? _colorCrit : _colorDefault;
        _text.FontSize = critical ? _sizeCrit : _sizeDefault;
    }

    /// <summary>Shows the number fully, then fades it out while it rises; it deactivates itself at the end of the rise.</summary>
    public void StartMove()
    {
        var group = _group ?? throw new InvalidOperationException($"{GameObject.Name} has no canvas group.");
        var rect = Rect ?? throw new InvalidOperationException($"{GameObject.Name} has no rectangle.");
        group.Alpha = 1f;
        _fade = group.DoFade(0f, _durationMove).SetEase(_easeMove);
        var end = rect.AnchoredPosition + new Vector2(_directionMove.X, _directionMove.Y);
        _move = rect.DoAnchorPos(end, _durationMove).SetEase(_easeMove).OnComplete(_onMoveComplete);
    }

    protected override void OnDisable()
    {
        _fade.Kill();
        _move.Kill();
    }

    private void SetText(string value)
    {
        if (_text is not null) _text.Value = value;
    }

    private void OnMoveComplete()
    {
        if (EngineObject.Exists(this)) GameObject.SetActive(false);
    }
}
