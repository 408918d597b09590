using Engine.UI;
using Game.Content.Interface;
using Game.Scripts.UI.WindowManager;

namespace Game.Content.Scenes;

/// <summary>
/// The level's interface: a canvas with the depth and hit markers under every window, then the HUD, day strip,
/// resource counters and the resource icons' layer, then the modal windows on top. The player's spawn service and battle mode are built after it, so that both
/// hear the windows' buttons after the HUD does (see <see cref="LevelScene"/>).
/// </summary>
public static class LevelInterface
{
    public const string CanvasName = "Interface";

    public static InterfaceParts Build(LevelBuild level)
    {
        var installer = level.AddInstaller<InterfaceInstaller>();
        var canvasObject = level.Root(CanvasName);
        canvasObject.AddComponent<RectTransform>().Stretch();
        canvasObject.AddComponent<Canvas>();
        var canvas = canvasObject.Transform;
        LevelMarkers.Build(level, canvas, installer);

        var hud = HudBuilder.Build(canvas);
        var dayStrip = DayStripBuilder.Build(canvas);
        // Resource icons fly over the HUD but under the counters' opaque panel, so that an icon on its way to one
        // counter never covers another; everything stays under the modal windows.
        var icons = InterfaceKit.Stretched("ResourceIcons", canvas);
        var counters = ResourcesBuilder.Build(canvas);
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
        return new InterfaceParts(canvasObject, windows, installer, counters, icons);
    }
}
