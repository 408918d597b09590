using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Tweening;
using Engine.UI;

namespace Game.Scripts.UI.Elements;

/// <summary>An on/off switch whose handle slides to its side and whose look follows its state.</summary>
public sealed class Toggle : Component
{
    private const float HandleOffset = 20f;

    private RectTransform? _rect;
    private Vector2 _handlePosition;
    private bool _currentState;

    /// <summary>Raised with the state at every update of the switch.</summary>
    public event Action<bool>? StateChanged;

    /// <summary>The look when on.</summary>
    public Colors _enabledColors { get; set; } = new();

    /// <summary>The look when off.</summary>
    public Colors _disabledColors { get; set; } = new();

    /// <summary>The switch's click area.</summary>
    public Button? _button { get; set; }

    /// <summary>The sliding handle.</summary>
    public Image? _handleImage { get; set; }

    /// <summary>The switch's track.</summary>
    public Image? _backgroundImage { get; set; }

    /// <summary>Seconds of the handle's slide.</summary>
    public float _duration { get; set; } = 0.2f;

    public Ease _ease { get; set; } = Ease.OutQuad;

    /// <summary>Where the handle slides to; its x follows the state, its y is the designer's.</summary>
    public Vector2 HandlePosition { get => _handlePosition; set => _handlePosition = value; }

    public bool CurrentState => _currentState;

    /// <summary>Takes the first state, listens to the click area and shows the state.</summary>
    public void Setup(bool initialState)
    {
        _currentState = initialState;
        _button?.OnClick.AddListener(OnButtonClick);
        _rect = _handleImage?.GetComponent<RectTransform>();
        ToggleState();
    }

    /// <summary>Announces the state, then applies its look and slides the handle to its side.</summary>
    public void ToggleState()
    {
        StateChanged?.Invoke(_currentState);
        var colors = _currentState ? _enabledColors : _disabledColors;
        if (_handleImage is not null) _handleImage.Sprite = colors.Handle;
        if (_backgroundImage is not null) _backgroundImage.Color = colors.Background;
        _handlePosition.X = _currentState ? HandleOffset : -HandleOffset;
        if (_rect is null) return;
        Tween.Kill(_rect);
        _rect.DoAnchorPos(_handlePosition, _duration).SetEase(_ease);
    }

    /// <summary>A click flips the switch; before <see cref="Setup"/> it does nothing.</summary>
    public void OnButtonClick()
    {
        if (_rect is null) return;
        _currentState = !_currentState;
        ToggleState();
    }

    /// <summary>One look of the switch.</summary>
    public sealed record Colors
    {
        public Sprite? Handle { get; init; }

        public Color Background { get; init; } = Color.White;
    }
}
