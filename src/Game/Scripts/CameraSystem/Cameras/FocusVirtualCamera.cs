namespace Game.Scripts.CameraSystem.Cameras;

/// <summary>The level's battle cut-scene camera.</summary>
public class FocusVirtualCamera : BaseVirtualCamera
{
}
