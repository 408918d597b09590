using Engine.Objects;
using Engine.Rendering;

namespace Game.Scripts.Utils;

/// <summary>Keeps its object facing the way the camera looks, with the camera's up, every frame.</summary>
public sealed class FollowCamera : Component
{
    private Transform? _camera;

    /// <summary>The camera followed; the main camera when none is given before creation.</summary>
    public Transform? CameraTransform { get => _camera; set => _camera = value; }

    protected override void Awake() => _camera ??= MainCamera.Transform;

    protected override void Update()
    {
        if (_camera is null || !_camera.GameObject.Exists()) return;
        Transform.Rotation = _camera.Rotation;
    }
}
