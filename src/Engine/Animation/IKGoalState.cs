using System.Numerics;
using Engine.Objects;

namespace Engine.Animation;

/// <summary>A hand target of one animator and the arm bones that reach for it.</summary>
internal struct IKGoalState
{
    public Vector3 Position;
    public float PositionWeight;
    public Quaternion Rotation;
    public float RotationWeight;
    public Transform? Upper;
    public Transform? Lower;
    public Transform? End;

    public readonly bool HasChain => Upper is not null && Lower is not null && End is not null;
}
