using Engine.Objects;
using Engine.UI;
using Game.Scripts.UI.WindowManager;

namespace Game.Content.Scenes;

/// <summary>
/// What the interface builder made: the canvas, the windows in registration order, their installer, the resource
/// counters and the layer the resource icons fly on.
/// </summary>
public sealed record InterfaceParts(GameObject Canvas, IReadOnlyList<UIWindow> Windows, InterfaceInstaller Installer,
    WindowResources Counters, RectTransform ResourceIcons);
