using Engine.Objects;
using Game.Scripts.UI.WindowManager;

namespace Game.Content.Scenes;

/// <summary>What the interface builder made: the canvas, the windows in registration order, their installer.</summary>
public sealed record InterfaceParts(GameObject Canvas, IReadOnlyList<UIWindow> Windows, InterfaceInstaller Installer);
