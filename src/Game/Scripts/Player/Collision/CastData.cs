using System.Numerics;
using Engine.Physics;

namespace Game.Scripts.Player.Collision;

/// <summary>One report of the ground probe: the collider under the player and where the ray met it.</summary>
public readonly struct CastData
{
    public CastData(Collider target, Vector3 point)
    {
        this.target = target;
        this.point = point;
    }

    /// <summary>The collider hit.</summary>
    public readonly Collider target;

    /// <summary>World point of the hit.</summary>
    public readonly Vector3 point;
}
