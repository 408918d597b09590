namespace Game.Scripts.CameraSystem.Cameras;

/// <summary>The level's gameplay camera, behind and above the player.</summary>
public class PlayerVirtualCamera : BaseVirtualCamera
{
}
