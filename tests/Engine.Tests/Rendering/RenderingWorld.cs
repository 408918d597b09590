/*
 * Gives tests a live engine world and static helpers that place a camera or a shape in it. The
 * helpers take no world, as a new GameObject lands in the current one, so create a world before
 * calling them.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>An engine world; new objects land in its persistent scene.</summary>
internal sealed class RenderingWorld : EngineWorld
{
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
