using System.Numerics;
using Engine.Injection;
using Engine.Loop;
using Engine.Objects;
using Engine.Tasks;
using Engine.Tweening;
using Engine.UI;
using Game.Scripts.Joystick.Interfaces;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.UI.WindowManager.Windows;

/// <summary>The joystick hint: a knob that drags along a path, looping, until the player drags the real stick.</summary>
public sealed class MonoMovingJoystick : Component
{
    private const float PathSeconds = 2.4f;

    /// <summary>The moving knob.</summary>
    public RectTransform? _handler { get; set; }

    /// <summary>The path points.</summary>
    public RectTransform[] _positions { get; set; } = Array.Empty<RectTransform>();

    private Tween _sequence;
    private IJoystickService? _joystickService;
    private int _enables;

    [Inject]
    public void Construct(WindowManager windowManager) => _joystickService = windowManager.GetWindow<WindowGame>()?.Joystick;

    protected override void OnEnable() => Begin(++_enables).Forget();

    protected override void OnDisable() => _sequence.Kill();

    protected override void OnDestroy() => _sequence.Kill();

    protected override void Update()
    {
        if (_joystickService is { IsDragging: true }) GameObject.SetActive(false);
    }

    private async Task Begin(int enable)
    {
        await FrameTasks.Yield(FramePhase.EndOfUpdate);
        if (enable != _enables || !IsActiveAndEnabled || _handler is null || _positions.Length == 0) return;
        _sequence.Kill();
        _handler.AnchoredPosition = _positions[0].AnchoredPosition;
        // The knob runs the path in legs whose times follow their lengths, then back, for as long as it is shown.
        var total = 0f;
        for (var i = 1; i < _positions.Length; i++) total += Vector2.Distance(_positions[i - 1].AnchoredPosition, _positions[i].AnchoredPosition);
        var path = Tween.Sequence();
        for (var i = 1; i < _positions.Length; i++)
        {
            var leg = Vector2.Distance(_positions[i - 1].AnchoredPosition, _positions[i].AnchoredPosition);
            path.Append(_handler.DoAnchorPos(_positions[i].AnchoredPosition, total > 0f ? PathSeconds * leg / total : PathSeconds).SetEase(Ease.InOutSine));
        }
        _sequence = path.SetLoops(int.MaxValue, LoopType.Yoyo);
    }
}
