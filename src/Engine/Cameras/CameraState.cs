using System.Numerics;

namespace Engine.Cameras;

/// <summary>One view of the world: where the camera is, where it looks and its lens.</summary>
public readonly record struct CameraState(Vector3 Position, Quaternion Rotation, float FieldOfView, float NearClip, float FarClip)
{
    /// <summary>The view <paramref name="weight"/> of the way from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static CameraState Blend(in CameraState from, in CameraState to, float weight)
    {
        if (weight >= 1f) return to;
        if (weight <= 0f) return from;
        return new CameraState(
            Vector3.Lerp(from.Position, to.Position, weight),
            Quaternion.Normalize(Quaternion.Slerp(from.Rotation, to.Rotation, weight)),
            from.FieldOfView + (to.FieldOfView - from.FieldOfView) * weight,
            from.NearClip + (to.NearClip - from.NearClip) * weight,
            from.FarClip + (to.FarClip - from.FarClip) * weight);
    }
}
