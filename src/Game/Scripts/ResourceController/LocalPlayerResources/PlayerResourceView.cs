using System.Globalization;
using Engine.Maths;
using Engine.Objects;
using Engine.Tweening;
using Engine.UI;

namespace Game.Scripts.ResourceController.LocalPlayerResources;

/// <summary>
/// The carried-wood counter over the player: "carried/capacity", or "MAX" when full. Starts faded out, fades in while
/// the player swims and out on the raft, and flashes its warning colour when wood does not fit.
/// </summary>
public sealed class PlayerResourceView : Component
{
    private Tween _flash;

    public CanvasGroup? _group { get; set; }

    public Text? _textCountResource { get; set; }

    /// <summary>Seconds of the fade in and out.</summary>
    public float _durationShow { get; set; } = 0.25f;

    public Ease _easeShow { get; set; } = Ease.OutQuad;

    /// <summary>Seconds of each colour step of the flash.</summary>
    public float _durationFail { get; set; } = 0.15f;

    public Ease _easeFail { get; set; } = Ease.Linear;

    public Color _colorFail { get; set; } = Color.Red;

    /// <summary>The text's own colour, taken when the counter is created.</summary>
    public Color _colorDefault { get; private set; } = Color.White;

    private readonly Action _onFlashed;

    // "0/max" up to "max/max" for the capacity last shown, made once per capacity: the counter changes with every
    // unit picked up.
    private string[] _countTexts = [];
    private int _countTextsMax = -1;

    public PlayerResourceView() => _onFlashed = ReturnDefaultColor;

    /// <summary>Shows "current/max", or "MAX" when current equals max.</summary>
    public void SetCount(int current, int max)
    {
        if (_textCountResource is null) return;
        _textCountResource.Value = current == max ? "MAX" : CountText(current, max);
        if (_textCountResource.GetComponent<RectTransform>() is { } rect) LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
    }

    public void Show() => Fade(1f);

    private string CountText(int current, int max)
    {
        if (max != _countTextsMax)
        {
            _countTextsMax = max;
            _countTexts = new string[Math.Clamp(max + 1, 0, 1001)];
            for (var i = 0; i < _countTexts.Length; i++) _countTexts[i] = Format(i, max);
        }
        return (uint)current < (uint)_countTexts.Length ? _countTexts[current] : Format(current, max);
    }

    private static string Format(int current, int max) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, max);

    public void Hide() => Fade(0f);

    /// <summary>Twice to the warning colour and back to where it started, then back to the default colour.</summary>
    public void PlayFail()
    {
        if (_textCountResource is null) return;
        Tween.Kill(_textCountResource);
        _flash = _textCountResource.DoColor(_colorFail, _durationFail).SetEase(_easeFail)
            .SetLoops(2, LoopType.Restart).OnComplete(_onFlashed);
    }

    protected override void Awake()
    {
        if (_textCountResource is not null) _colorDefault = _textCountResource.Color;
    }

    protected override void Start() => Hide();

    protected override void OnDestroy()
    {
        if (_group is not null) Tween.Kill(_group);
        _flash.Kill();
    }

    private void Fade(float alpha)
    {
        if (_group is null) return;
        Tween.Kill(_group);
        _group.DoFade(alpha, _durationShow).SetEase(_easeShow);
    }

    private void ReturnDefaultColor()
    {
        if (!EngineObject.Exists(_textCountResource)) return;
        _textCountResource.DoColor(_colorDefault, _durationFail).SetEase(_easeFail);
    }
}
