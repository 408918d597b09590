using Engine.UI;
using Game.Scripts.Core.Debug;

namespace Game.Content.Scenes;

/// <summary>
/// What the debug builder made: the overlay (whose object carries the debug keys), the layer that debug panels are
/// built under, and the installer.
/// </summary>
public sealed record DebugParts(DebugOverlay Overlay, RectTransform Panels, DebugInstaller Installer);
