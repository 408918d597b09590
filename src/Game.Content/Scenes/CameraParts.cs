using Engine.Rendering;
using Game.Scripts.CameraSystem;

namespace Game.Content.Scenes;

/// <summary>What the camera builder made: the real camera, the virtual cameras in service order, their installer.</summary>
public sealed record CameraParts(Camera Main, SerializableCamerasSettings Cameras, LevelCameraInstaller Installer);
