using Engine.Injection;
using Engine.Objects;
using Game.Scripts.BattleMode;
using Game.Scripts.CameraSystem.Interfaces;
using Game.Scripts.DamageEffector;
using Game.Scripts.GameSettings;
using Game.Scripts.Joystick.Interfaces;
using Game.Scripts.Player.HeroPumping.Interfaces;
using Game.Scripts.Raft.Interface;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.UI.WindowManager.Windows;

namespace Game.Scripts.Player.Spawners;

/// <summary>
/// The level's spawn service: creates the player on its first frame, builds its movement states, points the
/// cameras at it and tells its listeners, in the order they were added, about every change of the player's state.
/// A death in the water brings a new player 2000 ms later; a death on the raft waits for the lost battle's Continue.
/// </summary>
public sealed partial class PlayerSpawner : Component, IPlayerSpawnService
{
    private EntityPlayer? _player;
    private ICameraService? _cameraService;
    private IJoystickService? _joystickService;
    private SerializablePlayerSpawnerSettings? _spawnerSettings;
    private DamageEffectSpawner? _effectSpawner;
    private IPlayerUpgradeSettings? _playerUpgradesSettings;
    private BattleModeController? _battleModeController;
    private IClampedPosition? _clampedPosition;
    private WindowBattleFail? _windowBattleFail;

    /// <summary>The listener list.</summary>
    public event Action<EPlayerStates, EntityPlayer>? OnUpdateStatePlayer;

    /// <summary>The player template.</summary>
    public Template<EntityPlayer>? PrefabPlayer { get; set; }

    /// <summary>The current player; none until one spawns, and none again once its object is destroyed or it died in the water.</summary>
    public EntityPlayer? Player
    {
        get => EngineObject.Exists(_player) ? _player : null;
        private set => _player = value;
    }

    /// <summary>The stick the player's states read.</summary>
    public IJoystickService? JoystickService => _joystickService;

    /// <remarks>
    /// The settings service is not kept: asking for it makes the container build it (and its settings rows)
    /// while the level is set up.
    /// </remarks>
    [Inject]
    public void Init(SerializablePlayerSpawnerSettings spawnerSettings, IPlayerUpgradeSettings playerUpgradesSettings,
        ICameraService cameraService, WindowManager windowManager, GameSettingService settingService,
        DamageEffectSpawner effectSpawner, BattleModeController battleModeController, IClampedPosition clampedPosition)
    {
        var windowGame = windowManager.GetWindow<WindowGame>();
        var windowBattleFail = windowManager.GetWindow<WindowBattleFail>();
        try { windowManager.OpenWindow<WindowDayProgress>(); }
        catch (Exception)
        {
            // A level without a day window plays on without it.
        }
        windowGame?.Show();
        Setup(spawnerSettings, playerUpgradesSettings, cameraService, windowGame?.Joystick, effectSpawner, battleModeController,
            clampedPosition, windowBattleFail);
    }

    /// <summary>The injection's dependencies without the window lookups; tests hand them in directly.</summary>
    internal void Setup(SerializablePlayerSpawnerSettings spawnerSettings, IPlayerUpgradeSettings playerUpgradesSettings,
        ICameraService? cameraService, IJoystickService? joystickService, DamageEffectSpawner? effectSpawner,
        BattleModeController? battleModeController, IClampedPosition? clampedPosition, WindowBattleFail? windowBattleFail)
    {
        _clampedPosition = clampedPosition;
        _battleModeController = battleModeController;
        _effectSpawner = effectSpawner;
        _cameraService = cameraService;
        _playerUpgradesSettings = playerUpgradesSettings;
        _spawnerSettings = spawnerSettings;
        _windowBattleFail = windowBattleFail;
        _joystickService = joystickService;
        if (_windowBattleFail is not null) _windowBattleFail.OnClickContinue += SpawnPlayer;
    }

    public void AddListener(Action<EPlayerStates, EntityPlayer> actionSpawn)
    {
        OnUpdateStatePlayer += actionSpawn;
        var player = Player;
        if (player is not null && actionSpawn is not null) actionSpawn(EPlayerStates.SpawnPlayer, player);
    }

    public void RemoveListener(Action<EPlayerStates, EntityPlayer> actionSpawn) => OnUpdateStatePlayer -= actionSpawn;

    /// <summary>Calls <c>TakeDamage</c> on the current player.</summary>
    public void TextDamage(int damage) => Player?.TakeDamage(damage);

    /// <summary>The player, waiting once for the next late update when there is none yet; may still be none.</summary>
    public async Task<EntityPlayer?> GetPlayer()
    {
        if (Player is not null) return Player;
        try
        {
            await Engine.Tasks.FrameTasks.Yield(Engine.Loop.FramePhase.EndOfUpdate, DestroyCancellationToken);
        }
        catch (OperationCanceledException)
        {
            // The service went with its scene.
        }
        return Player;
    }

    protected override void Start() => SpawnPlayer();

    protected override void OnDestroy()
    {
        if (_windowBattleFail is not null) _windowBattleFail.OnClickContinue -= SpawnPlayer;
        if (Player is { } player) player.OnDamage -= PlayerOnOnDamage;
    }

    /// <summary>Tells every listener, in order, about the current player; nothing when no one listens or no player exists.</summary>
    internal void Announce(EPlayerStates state)
    {
        var player = Player;
        if (player is not null) OnUpdateStatePlayer?.Invoke(state, player);
    }
}
