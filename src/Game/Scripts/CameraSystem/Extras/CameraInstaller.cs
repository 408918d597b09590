using Engine.Injection;
using Game.Scripts.CameraSystem.Interfaces;

namespace Game.Scripts.CameraSystem.Extras;

/// <summary>
/// Binds the camera service alone, for a test scene. Its own settings are not bound: the cameras must come from
/// another registration.
/// </summary>
public sealed class CameraInstaller : MonoInstaller
{
    /// <summary>Kept for the designer; not bound here.</summary>
    public SerializableCamerasSettings CamerasSettings { get; set; } = new();

    public override void InstallBindings(DiContainer container) =>
        container.BindSingleton<CameraService>(typeof(ICameraService));
}
