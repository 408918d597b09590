namespace Engine.Cameras;

/// <summary>How the view moves from one live virtual camera to the next.</summary>
public enum CameraBlendStyle
{
    /// <summary>Jumps at once.</summary>
    Cut,

    /// <summary>Moves at a steady rate.</summary>
    Linear,

    /// <summary>Starts and ends gently.</summary>
    EaseInOut,
}
