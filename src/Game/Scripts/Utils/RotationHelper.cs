/// <summary>Angle helpers.</summary>
public static class RotationHelper
{
    /// <summary>Brings an angle one turn toward [-180, 180]: minus 360 above 180, plus 360 below -180.</summary>
    public static float FixAngle(float angle)
    {
        if (angle > 180f) return angle - 360f;
        if (angle < -180f) return angle + 360f;
        return angle;
    }
}
