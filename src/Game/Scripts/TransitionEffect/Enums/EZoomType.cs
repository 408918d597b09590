namespace Game.Scripts.TransitionEffect.Enums;

/// <summary>Which way a darkening transition moves the camera; the multiplier decides it, this only names it.</summary>
public enum EZoomType
{
    None = 0,
    ZoomIn = 1,
    ZoomOut = 2,
}
