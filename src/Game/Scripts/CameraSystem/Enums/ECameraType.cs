namespace Game.Scripts.CameraSystem.Enums;

/// <summary>The virtual cameras a spawn can make active.</summary>
public enum ECameraType
{
    PlayerCamera = 0,
    SideCamera = 1,
}
