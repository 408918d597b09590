using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Tweening;
using Engine.UI;
using Game.Scripts.Utils;

namespace Game.Scripts.InteractiveObjects.UI;

/// <summary>
/// The cost badge over a buildable tile: what is still to pay as "{0}x", a fill of the paid share, a push at
/// each paid unit, and a shake with a red flash when the bank lacks the resource.
/// </summary>
public sealed class BuildCostView : Component
{
    private Action? _release;
    private Action? _restoreText;
    private Action? _restoreBackground;

    /// <summary>Fill shows the paid share.</summary>
    public Image? _imageProgress { get; set; }

    /// <summary>"{0}x" with what is still to pay.</summary>
    public Text? _textCountResource { get; set; }

    /// <summary>The panel that pushes and shakes.</summary>
    public RectTransform? _panelEffect { get; set; }

    /// <summary>Flashes the warning colour.</summary>
    public Image? _backGround { get; set; }

    /// <summary>Seconds of a push and of its release.</summary>
    public float _duration { get; set; }

    public Ease _ease { get; set; } = Tween.DefaultEase;

    public Vector3 _sizePush { get; set; } = Vector3.One;

    /// <summary>Seconds of the shake and of each flash.</summary>
    public float _durationNotItem { get; set; }

    public Ease _easeNotItem { get; set; } = Tween.DefaultEase;

    /// <summary>Shake strength in the panel's units.</summary>
    public Vector3 _force { get; set; }

    /// <summary>The background's warning colour.</summary>
    public Color _colorNotIten { get; set; } = new(1f, 0f, 0f, 1f);

    public Color _colorText { get; private set; }

    public Color _colorBackGround { get; private set; }

    public void SetCount(int count)
    {
        if (_textCountResource is not null) _textCountResource.Value = NumberText.Count(count);
    }

    public void SetProgress(float progress)
    {
        if (_imageProgress is not null) _imageProgress.FillAmount = progress;
    }

    /// <summary>A push out to the push size and back.</summary>
    public void PlayEffect()
    {
        if (_panelEffect is null) return;
        var panel = _panelEffect.Transform;
        KillPanel();
        panel.DoScale(_sizePush, _duration).SetEase(_ease).OnComplete(_release ??= Release);
    }

    /// <summary>The panel shakes while the text blinks red and the background the warning colour, twice each.</summary>
    public void PlayEffectNotItems()
    {
        if (_panelEffect is not null)
        {
            KillPanel();
            _panelEffect.DoShakeAnchorPos(_durationNotItem, _force, 10, 90f, true).SetEase(_easeNotItem);
        }
        if (_textCountResource is not null)
        {
            Tween.Kill(_textCountResource);
            _textCountResource.DoColor(new Color(1f, 0f, 0f, 1f), _durationNotItem).SetEase(_easeNotItem)
                .SetLoops(2, LoopType.Restart).OnComplete(_restoreText ??= RestoreText);
        }
        if (_backGround is not null)
        {
            Tween.Kill(_backGround);
            _backGround.DoColor(_colorNotIten, _durationNotItem).SetEase(_easeNotItem)
                .SetLoops(2, LoopType.Restart).OnComplete(_restoreBackground ??= RestoreBackground);
        }
    }

    protected override void Awake()
    {
        if (_textCountResource is not null) _colorText = _textCountResource.Color;
        if (_backGround is not null) _colorBackGround = _backGround.Color;
    }

    protected override void OnDestroy()
    {
        KillPanel();
        if (_textCountResource is not null) Tween.Kill(_textCountResource);
        if (_backGround is not null) Tween.Kill(_backGround);
    }

    /// <summary>The panel's push works on its transform and its shake on its rectangle: both stop together.</summary>
    private void KillPanel()
    {
        if (_panelEffect is null) return;
        Tween.Kill(_panelEffect.Transform);
        Tween.Kill(_panelEffect);
    }

    private void Release() => _panelEffect?.Transform.DoScale(Vector3.One, _duration).SetEase(_ease);

    private void RestoreText()
    {
        if (_textCountResource is not null) _textCountResource.Color = _colorText;
    }

    private void RestoreBackground()
    {
        if (_backGround is not null) _backGround.Color = _colorBackGround;
    }
}
