using System.Numerics;
using Engine.Injection;
using Quorin.Analytics;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;
using Engine.Tweening;
using Engine.UI;
using Game.Scripts.CameraSystem.Interfaces;
using Game.Scripts.Joystick.Interfaces;
using Game.Scripts.Player;
using Game.Scripts.Player.Spawners;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.UI.WindowManager.Windows;

/// <summary>
/// The intro: the player stands on the raft and a sail button invites a tap. The tap saves the next level as the
/// current one, glues the player to the raft, lets the raft glide off along +x while the screen fades to black in
/// three seconds, then loads that level. The day completes when this object goes with its scene after the tap.
/// </summary>
public sealed partial class MonoTutorialZero : Component
{
    private const float FadeSeconds = 3f;
    private const float GlideFactor = 0.1f;
    private static readonly Vector3 GlideDistance = new(70f, 0f, 0f);

    /// <summary>The raft that glides away.</summary>
    public Transform? _raft { get; set; }

    /// <summary>The full-screen fade image.</summary>
    public Image? _background { get; set; }

    /// <summary>The pointing cursor.</summary>
    public RectTransform? _cursor { get; set; }

    /// <summary>The sail button's rectangle; it must carry a button.</summary>
    public RectTransform? _sailButtonRect { get; set; }

    /// <summary>Switched off when sailing starts.</summary>
    public GameObject[] _disabledObjects { get; set; } = Array.Empty<GameObject>();

    /// <summary>The tap particle.</summary>
    public GameObject? cursorParticle { get; set; }

    /// <summary>Where the tap particle is placed.</summary>
    public Transform? effectPosition { get; set; }

    private bool _isTutorialComplete;
    private Tween _sequence;
    private Tween _sailButtonSequence;
    private Button? _sailButton;
    private Vector3 _cursorStartPosition;
    private ICameraService? _cameraService;
    private IPlayerSpawnService? _playerSpawner;
    private IJoystickService? _joystickService;
    private BiomesSceneManager? _biomesSceneManager;
    private DayController? _dayController;
    private CanvasGroup? _playerUi;
    private bool _moveToOcean;
    private Vector3 _endPosition;
    private EntityPlayer? _player;
    private Action<EPlayerStates, EntityPlayer>? _listener;
    private Action? _tapHandler;

    /// <summary>The sail button was tapped.</summary>
    public bool IsTutorialComplete => _isTutorialComplete;

    /// <summary>The raft glide is running.</summary>
    public bool IsSailing => _moveToOcean;

    [Inject]
    public void Construct(ICameraService cameraService, IPlayerSpawnService playerSpawner, BiomesSceneManager biomesSceneManager,
        WindowManager windowManager, DayController dayController)
    {
        _dayController = dayController;
        _biomesSceneManager = biomesSceneManager;
        _cameraService = cameraService;
        _playerSpawner = playerSpawner;
        _joystickService = windowManager.GetWindow<WindowGame>()?.Joystick;
        _moveToOcean = false;
        _listener ??= CreatePlayer;
        playerSpawner.AddListener(_listener);
    }

    /// <summary>Hides the player's own interface from its spawn on and starts the intro's step at every announcement.</summary>
    public void CreatePlayer(EPlayerStates state, EntityPlayer player)
    {
        if (state == EPlayerStates.SpawnPlayer)
        {
            _player = player;
            _playerUi = player.GameObject.GetComponentInChildren<CanvasGroup>();
            if (_playerUi is not null) _playerUi.Alpha = 0f;
        }
        QuorinAnalytics.TutorialStepStart(0);
    }

    protected override void Start()
    {
        _cursorStartPosition = _cursor is null ? Vector3.Zero : new Vector3(_cursor.AnchoredPosition, 0f);
        _sailButton = _sailButtonRect?.GameObject.GetComponent<Button>();
        if (_sailButton is null) throw new InvalidOperationException("Sail button is Null");
        _tapHandler ??= OnSailTapped;
        _sailButton.OnClick.AddListener(_tapHandler);
    }

    protected override void FixedUpdate()
    {
        if (!_moveToOcean || _raft is null) return;
        var t = MathUtil.Clamp01(Time.FixedDeltaTime * GlideFactor);
        _raft.Position = Vector3.Lerp(_raft.Position, _endPosition, t);
    }

    protected override void OnDestroy()
    {
        if (_isTutorialComplete) _dayController?.CompleteDay();
        _sequence.Kill();
        if (_background is not null) Tween.Kill(_background);
        if (_playerSpawner is not null && _listener is not null) _playerSpawner.RemoveListener(_listener);
        _sailButtonSequence.Kill();
    }

    private void OnSailTapped()
    {
        QuorinAnalytics.TutorialStepComplete();
        StopButtonAnimation();
        PerformTransition();
        _isTutorialComplete = true;
        _sailButton?.OnClick.RemoveAllListeners();
    }
}
