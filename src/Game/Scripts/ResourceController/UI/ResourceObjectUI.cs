using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Tweening;
using Engine.UI;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.Utils;

namespace Game.Scripts.ResourceController.UI;

/// <summary>
/// One resource icon with its amount ("+N"): it either rises and fades out, or flies to a counter. At the end of
/// its tween it deactivates itself, back to its pool. Positions are points of the icons' layer.
/// </summary>
public sealed class ResourceObjectUI : Component
{
    private readonly Action _onDone;
    private RectTransform? _rect;

    public ResourceObjectUI() => _onDone = Deactivate;

    public CanvasGroup? _canvasGroup { get; set; }

    public Text? _textCountResource { get; set; }

    public Image? _imageIconResource { get; set; }

    public Sprite? _spriteGold { get; set; }

    public Sprite? _spriteResource { get; set; }

    public Sprite? _spriteDiamond { get; set; }

    // Our pictures are shapes drawn in code, so each kind's picture also carries its colour.
    public Color _tintGold { get; set; } = Color.White;

    public Color _tintResource { get; set; } = Color.White;

    public Color _tintDiamond { get; set; } = Color.White;

    /// <summary>Seconds of the rise and fade.</summary>
    public float _durationMoveUp { get; set; } = 0.8f;

    /// <summary>Seconds of the flight to a counter.</summary>
    public float _durationMoveTarget { get; set; } = 0.7f;

    public Ease _easeMoveUp { get; set; } = Ease.OutQuad;

    public Ease _easeMoveTarget { get; set; } = Ease.InOutQuad;

    /// <summary>The rise, added to the start point.</summary>
    public Vector3 _offsetMoveUp { get; set; }

    /// <summary>The icon's rectangle on its layer.</summary>
    public RectTransform Rect => _rect ??= GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"{GameObject.Name} has no rectangle.");

    /// <summary>The picture of the kind, the amount as "+N", no running tweens, fully opaque.</summary>
    public void SetUI(EResourceType type, int count)
    {
        var (sprite, tint) = type switch
        {
            EResourceType.Coin => (_spriteGold, _tintGold),
            EResourceType.Wood => (_spriteResource, _tintResource),
            EResourceType.Crystals => (_spriteDiamond, _tintDiamond),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
        if (_imageIconResource is not null)
        {
            _imageIconResource.Sprite = sprite;
            _imageIconResource.Color = tint;
        }
        if (_textCountResource is not null) _textCountResource.Value = NumberText.Positive(count);
        KillTweens();
        if (_canvasGroup is not null) _canvasGroup.Alpha = 1f;
    }

    /// <summary>Rises by the offset from the start point while it fades out.</summary>
    public void Show(EResourceType type, int count, Vector3 positionShow)
    {
        SetUI(type, count);
        Place(positionShow);
        var end = positionShow + _offsetMoveUp;
        Rect.DoAnchorPos(new Vector2(end.X, end.Y), _durationMoveUp).SetEase(_easeMoveUp);
        if (_canvasGroup is null) return;
        _canvasGroup.DoFade(0f, _durationMoveUp).SetEase(_easeMoveUp).OnComplete(_onDone);
    }

    /// <summary>Flies from the start point to the end point, fully opaque.</summary>
    public void Show(EResourceType type, int count, Vector3 positionShow, Vector3 positionEnd)
    {
        SetUI(type, count);
        Place(positionShow);
        Rect.DoAnchorPos(new Vector2(positionEnd.X, positionEnd.Y), _durationMoveTarget).SetEase(_easeMoveTarget).OnComplete(_onDone);
    }

    protected override void OnDisable() => KillTweens();

    private void Place(Vector3 point)
    {
        var rect = Rect;
        rect.AnchorMin = new Vector2(0.5f);
        rect.AnchorMax = new Vector2(0.5f);
        rect.AnchoredPosition = new Vector2(point.X, point.Y);
    }

    private void KillTweens()
    {
        Tween.Kill(Transform);
        if (_rect is not null) Tween.Kill(_rect);
        if (_canvasGroup is not null) Tween.Kill(_canvasGroup);
    }

    private void Deactivate()
    {
        if (EngineObject.Exists(this)) GameObject.SetActive(false);
    }
}
