using Engine.Injection;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;
using Engine.UI;
using Game.Scripts.Player;
using Game.Scripts.Player.Damage;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.Player.HeroPumping.Interfaces;
using Game.Scripts.Player.Spawners;

/// <summary>
/// The depth gauge and the depth damage of the level. Below the safe depth (the <c>MaxDepth</c> upgrade) the
/// player takes a hit every <see cref="_delay"/> seconds, growing toward <see cref="_maxDamage"/> at the kill depth
/// 200 units deeper. The damage does not look at the player's state; the damage controller ignores hits after death.
/// </summary>
public sealed class PressureController : Component
{
    /// <summary>How much deeper than the safe depth the damage reaches its most.</summary>
    public const float KillDepthBelowSafety = 200f;

    private readonly Action<EPlayerStates, EntityPlayer> _onPlayerState;
    private readonly Action<EPlayerUpgradeType> _onUpgrade;
    private float _safetyDepth;
    private float _currentTime;
    private float _instantlyKillingDepth;
    private Transform? _playerTransform;
    private EntityPlayer? _entityPlayer;
    private IPlayerSpawnService? _playerSpawner;
    private IPlayerUpgradeSettings? _playerUpgradeSettings;

    public PressureController()
    {
        _onPlayerState = PlayerSpawnerOnUpdateStatePlayer;
        _onUpgrade = UpdateDepth;
    }

    /// <summary>Seconds between two damage ticks.</summary>
    public float _delay { get; set; } = 1f;

    /// <summary>Damage per tick at and below the kill depth.</summary>
    public float _maxDamage { get; set; } = 50f;

    /// <summary>Damage per tick just below the safe depth.</summary>
    public float _startDamage { get; set; } = 5f;

    /// <summary>The gauge's fill.</summary>
    public Image? _fillImage { get; set; }

    /// <summary>The gauge's needle.</summary>
    public RectTransform? _arrowRect { get; set; }

    /// <summary>The gauge.</summary>
    public CanvasGroup? _canvasGroup { get; set; }

    /// <summary>Kept for the designer; the stand-alone rule is not used by the level.</summary>
    public WaterDamageController? _waterDamageController { get; set; }

    /// <summary>The safe depth (negative y).</summary>
    public float SafetyDepth => _safetyDepth;

    /// <summary>The depth (negative y) from which every tick deals <see cref="_maxDamage"/>.</summary>
    public float InstantlyKillingDepth => _instantlyKillingDepth;

    /// <summary>The player followed, from the last spawn.</summary>
    public EntityPlayer? Player => _entityPlayer;

    [Inject]
    public void Construct(IPlayerSpawnService playerSpawner, IPlayerUpgradeSettings upgradeSettings)
    {
        _playerSpawner = playerSpawner;
        _playerSpawner.AddListener(_onPlayerState);
        _playerUpgradeSettings = upgradeSettings;
        _playerUpgradeSettings.OnUpgrade += _onUpgrade;
        UpdateDepth(EPlayerUpgradeType.MaxDepth);
    }

    protected override void Update()
    {
        if (!EngineObject.Exists(_playerTransform?.GameObject)) return;
        var y = _playerTransform!.Position.Y;
        var c = _safetyDepth == 0f ? 0f : MathUtil.Clamp01(y / _safetyDepth);
        if (_arrowRect is not null) _arrowRect.Transform.LocalRotation = Rotations.Euler(0f, 0f, 60f - 120f * c);

        if (DepthDamage.Tick(ref _currentTime, y, _safetyDepth, _delay, Time.DeltaTime))
        {
            var damage = DepthDamage.TickDamage(y, _safetyDepth, _instantlyKillingDepth, _startDamage, _maxDamage);
            if (EngineObject.Exists(_entityPlayer)) _entityPlayer!.TakeDamage(damage);
        }

        if (_fillImage is not null) _fillImage.FillAmount = c;
        if (_canvasGroup is not null) _canvasGroup.Alpha = c == 0f ? 0f : 1f;
    }

    protected override void OnDestroy()
    {
        if (_playerUpgradeSettings is not null) _playerUpgradeSettings.OnUpgrade -= _onUpgrade;
        _playerSpawner?.RemoveListener(_onPlayerState);
    }

    private void UpdateDepth(EPlayerUpgradeType type)
    {
        if (type != EPlayerUpgradeType.MaxDepth || _playerUpgradeSettings is null) return;
        var x = _playerUpgradeSettings.GetValue<float>(EPlayerUpgradeType.MaxDepth);
        _safetyDepth = -x;
        _instantlyKillingDepth = -KillDepthBelowSafety - x;
    }

    private void PlayerSpawnerOnUpdateStatePlayer(EPlayerStates state, EntityPlayer player)
    {
        if (state != EPlayerStates.SpawnPlayer) return;
        _entityPlayer = player;
        _playerTransform = player.Transform;
    }
}
