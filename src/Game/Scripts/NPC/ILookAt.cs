using System.Numerics;

namespace Game.Scripts.NPC;

/// <summary>Turns its owner toward a point.</summary>
public interface ILookAt
{
    void LookAt(Vector3 target);
}
