using System.Numerics;
using Engine.Injection;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;
using Engine.Rendering;
using Engine.UI;
using Game.Scripts.Health;
using Game.Scripts.Player;
using Game.Scripts.Player.Spawners;
using Utils;

/// <summary>
/// The underwater view: after every late update it keeps the backdrop under the player, tints it along
/// <see cref="_gradient"/> and darkens the screen fade as the player dives from the surface to
/// <see cref="yMinValue"/>.
/// </summary>
public sealed class WaterDivingSystem : Component
{
    /// <summary>Where the background settles under this object.</summary>
    public static readonly Vector3 BackgroundRest = new(0f, 32f, 3.5f);

    private readonly Action<EPlayerStates, EntityPlayer> _onPlayerState;
    private float _yMax;
    private float _zPosition;
    private Camera? _mainCamera;
    private Transform? _transform;
    private Transform? _playerTransform;
    private IPlayerSpawnService? _playerSpawner;
    private ShapeRenderer? _backgroundMaterial;
    private bool _scheduled;

    public WaterDivingSystem()
    {
        _onPlayerState = PlayerSpawnerOnUpdateStatePlayer;
    }

    /// <summary>How far below the player (or the surface) this object sits.</summary>
    public float yOffset { get; set; }

    /// <summary>The depth at which the view is darkest.</summary>
    public float yMinValue { get; set; } = -60f;

    /// <summary>The backdrop's colour from the surface (0) to <see cref="yMinValue"/> (1).</summary>
    public Gradient _gradient { get; set; } = new();

    /// <summary>The backdrop's renderer.</summary>
    public ShapeRenderer? _renderer { get; set; }

    /// <summary>The fade's scale at the surface.</summary>
    public float _maxScale { get; set; } = 1f;

    /// <summary>The fade's scale at <see cref="yMinValue"/> and deeper.</summary>
    public float _minScale { get; set; } = 1f;

    /// <summary>The screen panel the fade is placed in.</summary>
    public RectTransform? _panelRect { get; set; }

    /// <summary>The screen fade.</summary>
    public RectTransform? _fadeRectTransform { get; set; }

    /// <summary>The fade's group; its alpha follows the depth.</summary>
    public CanvasGroup? _canvasGroup { get; set; }

    public Transform? background { get; set; }

    /// <summary>Follows the player along x.</summary>
    public Transform? _spriteTransform { get; set; }

    /// <summary>The player followed, from the last spawn.</summary>
    public Transform? PlayerTransform => _playerTransform;

    [Inject]
    public void Construct(IPlayerSpawnService playerSpawner)
    {
        _mainCamera = Camera.Main;
        _playerSpawner = playerSpawner;
        _playerSpawner.AddListener(_onPlayerState);
    }

    /// <summary>Depth as a fraction: 0 at the surface, 1 at <see cref="yMinValue"/> and deeper.</summary>
    public static float DepthFraction(float y, float yMax, float yMin) =>
        yMin == yMax ? 0f : MathUtil.Clamp01((y - yMax) / (yMin - yMax));

    protected override void Start()
    {
        _transform = Transform;
        _yMax = 0f;
        _zPosition = _transform.Position.Z;
        _backgroundMaterial = _renderer;
        if (_scheduled) return;
        _scheduled = true;
        FrameLoop.Current.RunEachFrame(FramePhase.LateUpdate, AfterLateUpdate, DestroyCancellationToken);
    }

    protected override void OnDestroy() => _playerSpawner?.RemoveListener(_onPlayerState);

    private void PlayerSpawnerOnUpdateStatePlayer(EPlayerStates state, EntityPlayer player)
    {
        if (state == EPlayerStates.SpawnPlayer) _playerTransform = player.Transform;
    }

    private void AfterLateUpdate()
    {
        if (!IsActiveAndEnabled || _transform is null || !EngineObject.Exists(_playerTransform?.GameObject)) return;
        var p = _playerTransform!.Position;
        var t = DepthFraction(p.Y, _yMax, yMinValue);

        if (background is not null)
        {
            background.LocalPosition = Vector3.Lerp(background.LocalPosition, BackgroundRest, MathUtil.Clamp01(2f * Time.DeltaTime));
            var world = background.Position;
            background.Position = new Vector3(p.X, MathF.Min(world.Y, -10f), world.Z);
        }

        _transform.Position = new Vector3(p.X, MathF.Min(p.Y, _yMax) - yOffset, _zPosition);

        if (_canvasGroup is not null) _canvasGroup.Alpha = t;
        if (EngineObject.Exists(_backgroundMaterial)) _backgroundMaterial.Color = _gradient.Evaluate(t);
        if (_fadeRectTransform is not null)
        {
            if (!EngineObject.Exists(_mainCamera)) _mainCamera = Camera.Main;
            var scale = _maxScale + t * (_minScale - _maxScale);
            _fadeRectTransform.Transform.LocalScale = new Vector3(scale, scale, scale);
            if (_panelRect is not null && EngineObject.Exists(_mainCamera))
                PanelPlacement.Place(_fadeRectTransform, _transform.Position.WorldToScreenPosition(_mainCamera, _panelRect));
        }

        if (_spriteTransform is not null)
        {
            var sprite = _spriteTransform.Position;
            _spriteTransform.Position = new Vector3(p.X, sprite.Y, sprite.Z);
        }
    }
}
