using Engine.UI;
using Game.Content.Interface;
using Game.Scripts.Core.Debug;

namespace Game.Content.Scenes;

/// <summary>
/// The level's debug tools, all in one place: the keys (A completes the day, C shows the player from the side
/// camera, F stops and resumes game time, Q shows and hides the upgrade panel) and an overlay canvas above the interface for the debug panels,
/// which their builders lay out under <see cref="DebugParts.Panels"/>.
/// </summary>
public static class LevelDebug
{
    public const string ObjectName = "DebugHooks";

    public static DebugParts Build(LevelBuild level)
    {
        var hooks = level.Root(ObjectName);
        hooks.AddComponent<MonoDayControllerTest>();
        hooks.AddComponent<CameraExampleTest>();
        hooks.AddComponent<DebugPauseKey>();

        hooks.AddComponent<RectTransform>().Stretch();
        hooks.AddComponent<Canvas>().SortOrder = DebugOverlay.CanvasSortOrder;
        var overlay = hooks.AddComponent<DebugOverlay>();
        overlay.Panels = InterfaceKit.Stretched("Panels", hooks.Transform);

        DebugPanelBuilder.Build(overlay.Panels);

        var installer = level.AddInstaller<DebugInstaller>();
        installer._overlay = overlay;
        return new DebugParts(overlay, overlay.Panels, installer);
    }
}
