using Engine.Objects;
using Engine.UI;
using Game.Content.Interface;
using Game.Scripts.BattleMode;
using Game.Scripts.Player.Spawners;
using Game.Scripts.UI.WindowManager;

namespace Game.Content.Scenes;

/// <summary>
/// The level's interface and the components that drive it: a canvas with every window (HUD, day strip, resource
/// counters and the resource icons underneath, modal windows on top), then the spawn service and battle mode, in that order, so the HUD hears the
/// fight button before battle mode and the spawner hears the defeat window's Continue before battle mode does.
/// </summary>
public static class LevelInterface
{
    public const string CanvasName = "Interface";

    public static void Build(GameInstaller installer)
    {
        var canvasObject = new GameObject(CanvasName);
        canvasObject.AddComponent<RectTransform>().Stretch();
        canvasObject.AddComponent<Canvas>();
        var canvas = canvasObject.Transform;
        LevelMarkers.Build(canvas, installer);

        var hud = HudBuilder.Build(canvas);
        var dayStrip = DayStripBuilder.Build(canvas);
        var counters = ResourcesBuilder.Build(canvas);
        LevelResources.BuildInterface(canvas, counters, installer);
        UIWindow[] windows =
        [
            hud,
            dayStrip,
            counters,
            DialogWindowsBuilder.Settings(canvas),
            DialogWindowsBuilder.Victory(canvas),
            DialogWindowsBuilder.Defeat(canvas),
            DialogWindowsBuilder.Exit(canvas),
        ];
        installer._windows = windows;
        installer._playerSpawner = new GameObject("PlayerSpawner").AddComponent<PlayerSpawner>();
        installer._battleModeController = new GameObject("BattleMode").AddComponent<BattleModeController>();
    }
}
