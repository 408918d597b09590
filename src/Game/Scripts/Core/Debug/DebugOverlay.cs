using Engine.Objects;
using Engine.UI;

namespace Game.Scripts.Core.Debug;

/// <summary>
/// The level's debug layer: its own canvas, drawn over every window of the level's interface, on which the debug
/// panels are laid out. The debug keys (day, camera) live on the same object.
/// </summary>
public sealed class DebugOverlay : Component
{
    /// <summary>The overlay canvas's sort order: above the level's interface canvas (0).</summary>
    public const int CanvasSortOrder = 100;

    /// <summary>Where the debug panels go, stretched over the whole screen.</summary>
    public RectTransform? Panels { get; set; }
}
