using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Tests.Rendering;

/// <summary>A fresh frame loop and scene manager; new objects land in its persistent scene.</summary>
internal sealed class RenderingWorld
{
    public RenderingWorld()
    {
        FrameLoop.Current = new FrameLoop();
        Scenes = new SceneManager(new SceneRegistry(), FrameLoop.Current);
        SceneManager.Current = Scenes;
    }

    public SceneManager Scenes { get; }

    public static Camera CameraAt(Vector3 position, Quaternion rotation, string tag = "Untagged")
    {
        var go = new GameObject("Camera") { Tag = tag };
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        return go.AddComponent<Camera>();
    }

    public static ShapeRenderer ShapeAt(string name, Vector3 position, bool translucent = false)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var r = go.AddComponent<ShapeRenderer>();
        r.Translucent = translucent;
        return r;
    }
}
