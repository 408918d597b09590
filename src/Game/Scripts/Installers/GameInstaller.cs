using Engine.Injection;
using Game.Scripts.Player.HeroPumping;
using Game.Scripts.Player.HeroPumping.Interfaces;
using Game.Scripts.Quest.Interfaces;

/// <summary>
/// Fills a level scene's container. It binds the level-wide services itself (the upgrade table and controller, the
/// quest gate), then runs the level's subsystem installers (raft, cameras, interface, player, battle, ...) in the
/// order of <see cref="Subsystems"/>. Where a binding is made does not change what resolves: the eager start and
/// every lookup follow the dependencies, not the order of installation.
/// </summary>
public sealed class GameInstaller : MonoInstaller
{
    /// <summary>The upgrade table of the level.</summary>
    public PlayerUpgradesConfig? playerUpgradesConfig { get; set; }

    /// <summary>The level's subsystem installers, in the order they install.</summary>
    public List<MonoInstaller> Subsystems { get; } = new();

    public override void InstallBindings(DiContainer container)
    {
        container.BindInstance(
            playerUpgradesConfig ?? throw new InvalidOperationException("The level's installer has no upgrade table (playerUpgradesConfig)."),
            typeof(PlayerUpgradesConfig));
        container.BindSingleton<QuestManager>(typeof(IQuestService));
        container.BindSingleton<PlayerUpgradeController>(typeof(IPlayerUpgradeSettings), typeof(IPlayerUpgradeService));
        // Ready for a scene that binds its darkening image; nothing in play resolves it yet.
        container.BindSingleton<TransitionEffectService>(typeof(Game.Scripts.TransitionEffect.Interfaces.ITransitionEffectService));
        MonoInstaller.InstallAll(container, Subsystems);
    }
}
