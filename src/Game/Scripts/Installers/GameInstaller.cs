using Engine.Injection;
using Game.Scripts.BattleMode;
using Game.Scripts.CameraSystem;
using Game.Scripts.CameraSystem.Interfaces;
using Game.Scripts.GameSettings;
using Game.Scripts.Player.HeroPumping;
using Game.Scripts.Player.HeroPumping.Interfaces;
using Game.Scripts.Player.Spawners;
using Game.Scripts.Quest.Interfaces;
using Game.Scripts.UI.WindowManager;

/// <summary>Fills a level scene's container: the scene's records, components and services.</summary>
public sealed class GameInstaller : MonoInstaller
{
    /// <summary>The level's virtual cameras.</summary>
    public SerializableCamerasSettings _camerasSettings { get; set; } = new();

    /// <summary>The scene's windows.</summary>
    public UIWindow[] _windows { get; set; } = Array.Empty<UIWindow>();

    /// <summary>The level's spawn service.</summary>
    public PlayerSpawner? _playerSpawner { get; set; }

    /// <summary>The level's battle flow.</summary>
    public BattleModeController? _battleModeController { get; set; }

    /// <summary>The upgrade table of the level.</summary>
    public PlayerUpgradesConfig? playerUpgradesConfig { get; set; }

    public override void InstallBindings(DiContainer container)
    {
        container.BindInstance(_camerasSettings with { }, typeof(SerializableCamerasSettings));
        if (_playerSpawner is not null) container.BindInstance(_playerSpawner, typeof(IPlayerSpawnService));
        container.BindInstance(_windows, typeof(UIWindow[]));
        container.BindInstance(
            playerUpgradesConfig ?? throw new InvalidOperationException("The level's installer has no upgrade table (playerUpgradesConfig)."),
            typeof(PlayerUpgradesConfig));
        if (_battleModeController is not null) container.BindInstance(_battleModeController, typeof(BattleModeController));
        container.BindSingleton<WindowManager>(typeof(WindowManager));
        container.BindSingleton<CameraService>(typeof(ICameraService));
        container.BindSingleton<GameSettingService>(typeof(GameSettingService));
        container.BindSingleton<QuestManager>(typeof(IQuestService));
        container.BindSingleton<PlayerUpgradeController>(typeof(IPlayerUpgradeSettings), typeof(IPlayerUpgradeService));
    }
}
