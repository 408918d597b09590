using System.Numerics;

namespace Game.Scripts.NPC;

/// <summary>Tells whether its owner stands within a radius of a point.</summary>
public interface ICheckDistance
{
    /// <summary>True when the owner's world position lies strictly within <paramref name="reachedDistance"/> of <paramref name="target"/>.</summary>
    bool CheckDistance(Vector3 target, float reachedDistance);
}
