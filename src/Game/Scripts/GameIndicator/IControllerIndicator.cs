using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Game.Scripts.GameIndicator;

/// <summary>Arrow icons at the screen's edge for world objects out of view.</summary>
public interface IControllerIndicator
{
    /// <summary>
    /// Gives <paramref name="target"/> an indicator with the icon <paramref name="sprite"/>; the x and y of
    /// <paramref name="offset"/> are the screen margins beyond the right and top edges. Nothing when indicators are
    /// off or the target already has one.
    /// </summary>
    void AddTarget(Transform target, Vector3 offset, Sprite? sprite, bool rotate);

    /// <summary>Destroys the target's indicator; nothing when it has none.</summary>
    void RemoveTarget(Transform target);
}
