using Engine.Injection;
using Engine.Objects;
using Game.Scripts.BattleMode;
using Game.Scripts.CameraSystem;
using Game.Scripts.CameraSystem.Interfaces;
using Game.Scripts.DamageEffector;
using Game.Scripts.DamageEffector.Data;
using Game.Scripts.GameIndicator;
using Game.Scripts.GameSettings;
using Game.Scripts.Health;
using Game.Scripts.Player.HeroPumping;
using Game.Scripts.Player.HeroPumping.Interfaces;
using Game.Scripts.Player.Spawners;
using Game.Scripts.Quest.Interfaces;
using Game.Scripts.Raft;
using Game.Scripts.Raft.Interface;
using Game.Scripts.ResourceController;
using Game.Scripts.ResourceController.Interfaces;
using Game.Scripts.ResourceController.LocalPlayerResources;
using Game.Scripts.ResourceController.UI;
using Game.Scripts.UI.WindowManager;

/// <summary>Fills a level scene's container: the scene's records, components and services.</summary>
public sealed class GameInstaller : MonoInstaller
{
    /// <summary>Where the level's players appear and which camera they start with.</summary>
    public SerializablePlayerSpawnerSettings _playerSpawnerSettings { get; set; } = new();

    /// <summary>Where the level's screen-space bars and damage numbers live.</summary>
    public SerializableHealthBarSettings _healthBarSettings { get; set; } = new();

    /// <summary>The level's virtual cameras.</summary>
    public SerializableCamerasSettings _camerasSettings { get; set; } = new();

    /// <summary>The scene's windows.</summary>
    public UIWindow[] _windows { get; set; } = Array.Empty<UIWindow>();

    /// <summary>The level's spawn service.</summary>
    public PlayerSpawner? _playerSpawner { get; set; }

    /// <summary>The level's battle flow.</summary>
    public BattleModeController? _battleModeController { get; set; }

    /// <summary>The level's raft layout; its edges keep the walker on the raft during a battle.</summary>
    public RaftConstructor? _raftConstructor { get; set; }

    /// <summary>The damage-number template.</summary>
    public Template<DamageText>? _prefabTextDamage { get; set; }

    /// <summary>The death effect's template.</summary>
    public DeadEffectsData _deadEffectsData { get; set; } = new();

    /// <summary>The off-screen indicators' template and layer.</summary>
    public IndicatorData _indicatorData { get; set; } = new();

    /// <summary>The resource icons' template, layer and target counters.</summary>
    public ResourceDataUI _dataUI { get; set; } = new();

    /// <summary>Where resource icons start and how fast carried wood is banked.</summary>
    public ResourceServiceSettings _settingsResourceService { get; set; } = new();

    /// <summary>The upgrade table of the level.</summary>
    public PlayerUpgradesConfig? playerUpgradesConfig { get; set; }

    public override void InstallBindings(DiContainer container)
    {
        container.BindInstance(_playerSpawnerSettings with { }, typeof(SerializablePlayerSpawnerSettings));
        container.BindInstance(_healthBarSettings with { }, typeof(SerializableHealthBarSettings));
        container.BindInstance(_camerasSettings with { }, typeof(SerializableCamerasSettings));
        if (_playerSpawner is not null) container.BindInstance(_playerSpawner, typeof(IPlayerSpawnService));
        container.BindInstance(_windows, typeof(UIWindow[]));
        if (_prefabTextDamage is not null) container.BindInstance(_prefabTextDamage, typeof(Template<DamageText>));
        container.BindInstance(_dataUI with { }, typeof(ResourceDataUI));
        container.BindInstance(_settingsResourceService with { }, typeof(ResourceServiceSettings));
        container.BindInstance(_deadEffectsData with { }, typeof(DeadEffectsData));
        container.BindInstance(
            playerUpgradesConfig ?? throw new InvalidOperationException("The level's installer has no upgrade table (playerUpgradesConfig)."),
            typeof(PlayerUpgradesConfig));
        if (_battleModeController is not null) container.BindInstance(_battleModeController, typeof(BattleModeController));
        if (_raftConstructor is not null) container.BindInstance(_raftConstructor, typeof(IClampedPosition));
        container.BindInstance(_indicatorData with { }, typeof(IndicatorData));
        container.BindSingleton<GameIndicatorController>(typeof(IControllerIndicator));
        container.BindSingleton<DamageEffectSpawner>(typeof(DamageEffectSpawner));
        container.BindSingleton<WindowManager>(typeof(WindowManager));
        container.BindSingleton<CameraService>(typeof(ICameraService));
        container.BindSingleton<PlayerResources>(typeof(PlayerResources));
        container.BindSingleton<ResourceService>(typeof(IResourceService));
        // The level's one eager start: building it builds the windows, the upgrades, the carried inventory and the bank, in that order.
        container.BindSingleton<ResourceServiceUI>(typeof(IStartable));
        container.BindSingleton<GameSettingService>(typeof(GameSettingService));
        container.BindSingleton<DeadEffectSpawner>(typeof(DeadEffectSpawner));
        container.BindSingleton<QuestManager>(typeof(IQuestService));
        container.BindSingleton<PlayerUpgradeController>(typeof(IPlayerUpgradeSettings), typeof(IPlayerUpgradeService));
        container.BindSingleton<HealthBarManager>(typeof(IHealthBarService));
    }
}
