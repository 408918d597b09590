/*
 * Checks what the level installer binds for upgrades and that it stops when its table is missing.
 * The save hub and the day controller sit in a project container, and the level container is
 * created as its child, so the installed controller can receive both from there.
 */
using Engine.Injection;
using Engine.Objects;
using Game.Scripts.Player.HeroPumping;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.Player.HeroPumping.Interfaces;
using Game.Scripts.Saves;
using Game.Tests.Support;

namespace Game.Tests.HeroPumping;

public class UpgradeBindingTests
{
    [Fact]
    public void The_level_installer_serves_one_controller_under_both_upgrade_contracts_and_disposes_it()
    {
        using var world = new TestWorld();
        var hub = SaveHub.Open();
        var days = new DayController(hub);
        var project = new DiContainer();
        project.BindInstance(hub, typeof(GameSave));
        project.BindInstance(days, typeof(DayController));
        var level = new DiContainer(project);
        var installer = new GameObject("SceneContext").AddComponent<GameInstaller>();
        installer.playerUpgradesConfig = new PlayerUpgradesConfig();

        installer.InstallBindings(level);
        var settings = level.Resolve<IPlayerUpgradeSettings>();
        var service = level.Resolve<IPlayerUpgradeService>();
        var table = level.Resolve<PlayerUpgradesConfig>();
        var raised = 0;
        settings.OnUpgrade += _ => raised++;
        // The level is disposed before the day is completed. A controller still listening for day
        // starts would raise OnUpgrade and change the fish level from 1, so the count of 0 and the
        // level of 1 show that it was released.
        level.Dispose();
        days.CompleteDay();

        Assert.Same(settings, service);
        Assert.IsType<PlayerUpgradeController>(settings);
        Assert.Same(installer.playerUpgradesConfig, table);
        Assert.Equal(0, raised);
        Assert.Equal(1, settings.GetLevel(EPlayerUpgradeType.FishLevel));
    }

    [Fact]
    public void The_level_installer_refuses_to_run_without_an_upgrade_table()
    {
        using var world = new TestWorld();
        var installer = new GameObject("SceneContext").AddComponent<GameInstaller>();

        // The field is left unset, and the message has to name it so that the missing reference
        // can be found.
        var error = Assert.Throws<InvalidOperationException>(() => installer.InstallBindings(new DiContainer()));

        Assert.Contains("playerUpgradesConfig", error.Message);
    }
}
