/*
 * Checks how the running level is wired: which installers it runs and in what order, the order of
 * its root objects, and which services its container hands out. xUnit builds a new instance of the
 * class for each fact and each theory row, so the constructor boots a game of its own for every
 * case and Dispose shuts it down. The tests therefore share no game state and can run in any
 * order. They only read from the composed level, through its scene context, its container or the
 * active scene.
 */
using Engine.Scenes;
using Game.Scripts.BattleMode;
using Game.Scripts.CameraSystem;
using Game.Scripts.CameraSystem.Interfaces;
using Game.Scripts.Core.Debug;
using Game.Scripts.DamageEffector;
using Game.Scripts.GameIndicator;
using Game.Scripts.GameSettings;
using Game.Scripts.Health;
using Game.Scripts.NPC.Spawners;
using Game.Scripts.Player.Spawners;
using Game.Scripts.Raft;
using Game.Scripts.Raft.Interface;
using Game.Scripts.ResourceController;
using Game.Scripts.ResourceController.Interfaces;
using Game.Scripts.ResourceController.LocalPlayerResources;
using Game.Scripts.ResourceController.UI;
using Game.Scripts.UI.WindowManager;
using RaftGame.Tests.Support;

namespace RaftGame.Tests.EndToEnd;

/// <summary>The shipped level as its subsystems compose it.</summary>
public sealed class LevelCompositionTests : HeadlessGameTest
{
    public LevelCompositionTests()
    {
        Start(resetSave: false);
        Frames(2);
    }

    public override void Dispose()
    {
        // The game is quit while the base class is still undisposed, so keep this call ahead of
        // base.Dispose.
        Quit();
        base.Dispose();
    }

    [Fact]
    public void The_level_installer_runs_one_installer_per_subsystem_in_scene_order()
    {
        var context = LevelContext!;
        // Assert.Single and Assert.IsType return what they checked, so a second installer on the
        // context, or a subclass of GameInstaller, fails here.
        var level = Assert.IsType<GameInstaller>(Assert.Single(context.Installers));

        // The comparison covers length and order, so adding, removing or moving a subsystem
        // installer means updating this list.
        Assert.Equal(
            [typeof(RaftInstaller), typeof(LevelCameraInstaller), typeof(InterfaceInstaller), typeof(ResourcesInstaller), typeof(PlayerInstaller), typeof(BattleInstaller), typeof(FishInstaller),
                typeof(DebugInstaller)],
            level.Subsystems.Select(i => i.GetType()));
        Assert.All(level.Subsystems, i => Assert.Same(context.GameObject, i.GameObject));
    }

    /// <summary>
    /// Take(14) matches the fourteen names listed: root objects appended after DebugHooks go
    /// unnoticed, while one inserted earlier shifts the rest and fails.
    /// </summary>
    [Fact]
    public void The_level_objects_keep_the_order_that_decides_who_hears_a_button_first()
    {
        // Injection runs in this order, so the HUD subscribes to the fight button before battle mode, and the spawner
        // to the defeat window's Continue before battle mode.
        Assert.Equal(
            ["SceneContext", "Environment", "Raft", "Main Camera", "Virtual Cameras", "Interface", "PressureController",
                "WaterDiving", "WaterTimer", "ResourceSpawner", "PlayerSpawner", "BattleMode", "Fish", "DebugHooks"],
            SceneManager.Current.ActiveScene!.RootObjects.Take(14).Select(o => o.Name));
    }

    /// <summary>
    /// Each row pairs a contract with the class that must stay unbound, or null to skip that half.
    /// The IClampedPosition row, for one, must resolve while HasBinding(RaftConstructor) is false.
    /// </summary>
    public static TheoryData<Type, Type?> Contracts => new()
    {
        { typeof(IPlayerSpawnService), typeof(PlayerSpawner) },
        { typeof(IClampedPosition), typeof(RaftConstructor) },
        { typeof(ICameraService), typeof(CameraService) },
        { typeof(IHealthBarService), typeof(HealthBarManager) },
        { typeof(IControllerIndicator), typeof(GameIndicatorController) },
        { typeof(BattleModeController), null },
        { typeof(WindowManager), null },
        { typeof(UIWindow[]), null },
        { typeof(DamageEffectSpawner), null },
        { typeof(DeadEffectSpawner), null },
        { typeof(GameSettingService), null },
        { typeof(SerializableCamerasSettings), null },
        { typeof(SerializablePlayerSpawnerSettings), null },
        { typeof(DebugOverlay), null },
        { typeof(IResourceService), typeof(ResourceService) },
        { typeof(PlayerResources), null },
        { typeof(ResourceDataUI), typeof(ResourceServiceUI) },
        { typeof(ResourceServiceSettings), null },
    };

    [Theory]
    [MemberData(nameof(Contracts))]
    public void Each_subsystem_service_resolves_under_its_contract_and_only_there(Type contract, Type? hiddenClass)
    {
        var level = LevelContainer!;

        Assert.True(level.TryResolve(contract, out _), $"{contract.Name} does not resolve in the level.");
        if (hiddenClass is not null) Assert.False(level.HasBinding(hiddenClass), $"{hiddenClass.Name} resolves by its own class.");
    }

    [Fact]
    public void The_fish_spawner_is_handed_the_levels_one_pickup_service()
    {
        var pickups = LevelContainer!.Resolve<ResourceSpawner>();
        // The spawner keeps the service for the fish and shows it nowhere, so the test reads the field it was handed into.
        var handed = typeof(FishSpawner).GetField("_spawner", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;

        // Compares references, so an equal but separate spawner fails. The field is looked up by
        // name: renaming _spawner still compiles, but GetField then returns null and this line
        // throws.
        Assert.Same(pickups, handed.GetValue(FromLevel<FishSpawner>()));
    }
}
