namespace Engine.Animation;

/// <summary>The hands an animator can pull toward targets after its pose.</summary>
public enum AvatarIKGoal
{
    /// <summary>Chain LeftUpperArm, LeftForearm, LeftHand unless set otherwise.</summary>
    LeftHand,
    /// <summary>Chain RightUpperArm, RightForearm, RightHand unless set otherwise.</summary>
    RightHand,
}
