/*
 * Sets up the scene the camera tests share: one object carrying both the output camera and the
 * brain that drives it. Tests add virtual cameras with CameraAt, advance frames through the base
 * class and read the result from Output.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Cameras;

/// <summary>A running loop with a real camera driven by a brain; new objects land in the persistent scene.</summary>
internal sealed class CameraWorld : EngineWorld
{
    public const float FrameTime = 0.02f;

    public CameraWorld()
        : base(new EngineWorldOptions { FrameTime = FrameTime })
    {
        // The base constructor has already run by now, so the world is set up before its first
        // object is created.
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        Output = cameraObject.AddComponent<Camera>();
        Brain = cameraObject.AddComponent<CameraBrain>();
    }

    public Camera Output { get; }
    public CameraBrain Brain { get; }

    public static VirtualCamera CameraAt(string name, Vector3 position, int priority = 0, float fieldOfView = 60f)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var camera = go.AddComponent<VirtualCamera>();
        camera.Priority = priority;
        camera.Lens.FieldOfView = fieldOfView;
        return camera;
    }
}
