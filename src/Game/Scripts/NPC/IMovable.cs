using System.Numerics;

namespace Game.Scripts.NPC;

/// <summary>Moves its owner toward a target, one frame at a time.</summary>
public interface IMovable
{
    /// <summary>Whether the last move ended within reach of its target.</summary>
    bool ReachedDestination { get; }

    void Move(Vector3 target, float boostSpeed);
}
