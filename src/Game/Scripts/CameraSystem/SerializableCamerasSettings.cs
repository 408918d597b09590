namespace Game.Scripts.CameraSystem;

/// <summary>The level's virtual cameras, set by the designer on the level's installer.</summary>
public sealed record SerializableCamerasSettings
{
    /// <summary>The cameras in designer order; the first is active when the camera service starts.</summary>
    public BaseVirtualCamera[] Cameras { get; set; } = Array.Empty<BaseVirtualCamera>();
}
