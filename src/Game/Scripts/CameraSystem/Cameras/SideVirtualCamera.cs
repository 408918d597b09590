namespace Game.Scripts.CameraSystem.Cameras;

/// <summary>The level's side camera, chosen at spawn when the spawner asks for it.</summary>
public class SideVirtualCamera : BaseVirtualCamera
{
}
