using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Scripts.Joystick.Extras;
using Game.Scripts.Joystick.Interfaces;

/// <summary>
/// The floating stick: a touch that begins off the interface places the ring under the finger, the stick follows
/// the finger within <see cref="LimitOffsetStickImage"/> of the ring's centre, and <see cref="Direction"/> follows
/// the stick smoothly. Polls the actions of <see cref="InputSingleton"/> once per frame after <see cref="Setup"/>.
/// </summary>
public sealed partial class MonoJoystick : Component, IJoystickService
{
    private int _limitOffsetStickImage = 100;
    private float _speedStickImage = 20f;
    private bool _isLock;
    private PlayerInput? _playerInput;
    private Image? _circleImage;
    private Image? _stickImage;
    private Sprite? _circleSpriteDefault;
    private Sprite? _stickSpriteDefault;
    private Sprite? _circleSpriteWater;
    private Sprite? _stickSpriteWater;
    private Sprite? _circleSpriteDefaultSelect;
    private Sprite? _circleSpriteWaterSelect;
    private RectTransform? _rectCircle;
    private RectTransform? _rectStick;
    private Vector3 _direction;
    private bool _isTouch;
    private TypeJoystick _currentType = TypeJoystick.Default;

    /// <summary>Raised when a drag starts.</summary>
    public event Action? OnTouchDownEvent;

    /// <summary>Raised when a drag ends by a release.</summary>
    public event Action? OnTouchReleasedEvent;

    /// <summary>The skin of the stick.</summary>
    public enum TypeJoystick
    {
        /// <summary>On the raft.</summary>
        Default = 0,

        /// <summary>In the water.</summary>
        Water = 1,
    }

    /// <summary>A drag is in progress; setting it shows the current skin's pressed or resting ring.</summary>
    public bool IsTouch
    {
        get => _isTouch;
        private set
        {
            _isTouch = value;
            var sprite = _currentType switch
            {
                TypeJoystick.Default => value ? _circleSpriteDefaultSelect : _circleSpriteDefault,
                TypeJoystick.Water => value ? _circleSpriteWaterSelect : _circleSpriteWater,
                _ => throw new ArgumentOutOfRangeException(),
            };
            if (EngineObject.Exists(_circleImage)) _circleImage!.Sprite = sprite;
        }
    }

    public bool IsDragging => _isTouch;

    /// <summary>The smoothed offset over the radius, as (x, 0, z) with screen up as +z.</summary>
    public Vector3 Direction
    {
        get
        {
            var radius = (float)_limitOffsetStickImage;
            return new Vector3(_direction.X / radius, 0f, _direction.Y / radius);
        }
    }

    /// <summary>Takes the actions and caches the two rectangles; until then the stick does nothing.</summary>
    public void Setup(InputSingleton playerInput)
    {
        ArgumentNullException.ThrowIfNull(playerInput);
        _rectCircle = (_circleImage ?? throw new InvalidOperationException("MonoJoystick has no circle image.")).GetComponent<RectTransform>()
            ?? throw new InvalidOperationException("MonoJoystick's circle image has no RectTransform.");
        _rectStick = (_stickImage ?? throw new InvalidOperationException("MonoJoystick has no stick image.")).GetComponent<RectTransform>()
            ?? throw new InvalidOperationException("MonoJoystick's stick image has no RectTransform.");
        _playerInput = playerInput.Instance;
        Reset();
    }

    public void SetStateDefault() => CurrentType = TypeJoystick.Default;

    public void SetStateWater() => CurrentType = TypeJoystick.Water;

    public void HideGUI(bool isPersistent)
    {
        if (isPersistent)
        {
            _isLock = true;
            _direction = Vector3.Zero;
        }
        SetImagesEnabled(false);
    }

    public void ReturnGUI(bool isPersistent)
    {
        if (isPersistent) _isLock = false;
        else if (_isLock) return;
        SetImagesEnabled(true);
    }

    protected override void Update()
    {
        if (_isLock || _playerInput is null) return;
        var player = _playerInput.Player;
        if (player.Touch.WasPressedThisFrame())
        {
            var pointer = Engine.Input.InputDevices.Current.Pointer;
            var pressedAt = pointer.WasPressedThisFrame ? pointer.PressPosition : pointer.Position;
            if (InterfaceHitTest.IsPointerOverElement(pressedAt)) return;
            StartInput();
        }
        if (player.Touch.WasReleasedThisFrame())
        {
            Reset();
            OnTouchReleasedEvent?.Invoke();
        }
        if (_isTouch) PerformedInput();
    }

    protected override void OnDisable() => Reset();

    private TypeJoystick CurrentType
    {
        get => _currentType;
        set
        {
            var (circle, stick) = value switch
            {
                TypeJoystick.Default => (_circleSpriteDefault, _stickSpriteDefault),
                TypeJoystick.Water => (_circleSpriteWater, _stickSpriteWater),
                _ => throw new ArgumentOutOfRangeException(),
            };
            _currentType = value;
            if (EngineObject.Exists(_circleImage)) _circleImage!.Sprite = circle;
            if (EngineObject.Exists(_stickImage)) _stickImage!.Sprite = stick;
        }
    }

    /// <summary>The skin in use (tests and the debug overlay read it).</summary>
    internal TypeJoystick CurrentSkin => _currentType;

    /// <summary>Ends a drag as a release does. Nothing in the game calls it.</summary>
    private void EndInput()
    {
        Reset();
        OnTouchReleasedEvent?.Invoke();
    }

    private void Reset()
    {
        IsTouch = false;
        _direction = Vector3.Zero;
        if (EngineObject.Exists(_circleImage) && EngineObject.Exists(_stickImage)) SetImagesEnabled(false);
    }

    private void SetImagesEnabled(bool enabled)
    {
        if (EngineObject.Exists(_circleImage)) _circleImage!.Enabled = enabled;
        if (EngineObject.Exists(_stickImage)) _stickImage!.Enabled = enabled;
    }
}
