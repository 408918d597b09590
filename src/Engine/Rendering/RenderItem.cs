using System.Numerics;

namespace Engine.Rendering;

/// <summary>One renderer to draw this frame, with its placement and its depth along the view.</summary>
public readonly struct RenderItem
{
    public RenderItem(ShapeRenderer renderer, Matrix4x4 localToWorld, float depth)
    {
        Renderer = renderer;
        LocalToWorld = localToWorld;
        Depth = depth;
    }

    public ShapeRenderer Renderer { get; }

    /// <summary>The object's local-to-world matrix (row vectors), in the game's left-handed world.</summary>
    public Matrix4x4 LocalToWorld { get; }

    /// <summary>Distance of the object's centre in front of the viewer.</summary>
    public float Depth { get; }
}
