using Engine.Injection;
using Game.Scripts.CameraSystem;
using Game.Scripts.CameraSystem.Interfaces;

/// <summary>
/// The camera subsystem of a level: its virtual cameras and the service that switches between them. (The test
/// scenes' <c>CameraInstaller</c> binds the service alone.)
/// </summary>
public sealed class LevelCameraInstaller : MonoInstaller
{
    /// <summary>The level's virtual cameras.</summary>
    public SerializableCamerasSettings _camerasSettings { get; set; } = new();

    public override void InstallBindings(DiContainer container)
    {
        container.BindInstance(_camerasSettings with { }, typeof(SerializableCamerasSettings));
        container.BindSingleton<CameraService>(typeof(ICameraService));
    }
}
