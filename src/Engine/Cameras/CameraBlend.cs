using Engine.Maths;

namespace Engine.Cameras;

/// <summary>A blend between virtual cameras: its curve and its length in seconds of game time.</summary>
public readonly record struct CameraBlend(CameraBlendStyle Style, float Duration)
{
    /// <summary>The blend a brain uses unless told otherwise: half a second, easing in and out.</summary>
    public static CameraBlend Default => new(CameraBlendStyle.EaseInOut, 0.5f);

    /// <summary>No blend: the new camera takes over at once.</summary>
    public static CameraBlend Cut => new(CameraBlendStyle.Cut, 0f);

    /// <summary>True when the blend takes no time.</summary>
    public bool IsCut => Style == CameraBlendStyle.Cut || Duration <= 0f;

    /// <summary>The weight of the new camera at <paramref name="progress"/> (0..1, clamped) through the blend.</summary>
    public float Evaluate(float progress)
    {
        if (IsCut) return 1f;
        var t = MathUtil.Clamp01(progress);
        return Style == CameraBlendStyle.EaseInOut ? t * t * (3f - 2f * t) : t;
    }
}
