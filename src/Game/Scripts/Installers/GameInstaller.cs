using Engine.Injection;
using Game.Scripts.Player.HeroPumping;
using Game.Scripts.Player.HeroPumping.Interfaces;
using Game.Scripts.Quest.Interfaces;
using Game.Scripts.UI.WindowManager;

/// <summary>Fills a level scene's container: the scene's records, components and services.</summary>
public sealed class GameInstaller : MonoInstaller
{
    /// <summary>The scene's windows.</summary>
    public UIWindow[] _windows { get; set; } = Array.Empty<UIWindow>();

    /// <summary>The upgrade table of the level.</summary>
    public PlayerUpgradesConfig? playerUpgradesConfig { get; set; }

    public override void InstallBindings(DiContainer container)
    {
        container.BindInstance(_windows, typeof(UIWindow[]));
        container.BindInstance(
            playerUpgradesConfig ?? throw new InvalidOperationException("The level's installer has no upgrade table (playerUpgradesConfig)."),
            typeof(PlayerUpgradesConfig));
        container.BindSingleton<WindowManager>(typeof(WindowManager));
        container.BindSingleton<QuestManager>(typeof(IQuestService));
        container.BindSingleton<PlayerUpgradeController>(typeof(IPlayerUpgradeSettings), typeof(IPlayerUpgradeService));
    }
}
