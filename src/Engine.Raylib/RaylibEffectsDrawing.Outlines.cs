using System.Numerics;
using Engine.Effects;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib;

internal sealed partial class RaylibEffectsDrawing
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    /// <summary>
    /// Each outlined shape again, grown by the outline's width and in its flat colour, with only its far side drawn:
    /// the shape itself hides the middle and a rim shows around it.
    /// </summary>
    private void DrawOutlines()
    {
        var outlines = _frame.Outlines;
        if (outlines.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        // The unit shapes wind counter-clockwise seen from outside: culling what faces the camera leaves the far side.
        Rlgl.SetCullFace(CullFront);
        for (var o = 0; o < outlines.Count; o++)
        {
            var outline = outlines[o];
            if (outline.Width <= 0f || !_frame.IsDrawn(outline)) continue;
            var shapes = outline.Shapes;
            for (var s = 0; s < shapes.Count; s++)
            {
                var shape = shapes[s];
                if (shape.Visible && shape.Shape != ShapeKind.Plane && shape.IsActiveAndEnabled) DrawShell(shape, outline);
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableBackfaceCulling();
    }

    private static void DrawShell(ShapeRenderer shape, Outline outline)
    {
        var world = shape.Transform.LocalToWorld;
        var scale = shape.Transform.LossyScale;
        var grow = new Vector3(Grow(outline.Width, scale.X), Grow(outline.Width, scale.Y), Grow(outline.Width, scale.Z));
        var size = shape.Size + grow;
        var kind = shape.Shape;
        var model = kind == ShapeKind.Capsule ? world : Matrix4x4.CreateScale(size) * world;
        var radius = size.X * 0.5f;
        var halfBody = MathF.Max(0f, size.Y * 0.5f - radius);
        var c = RaylibConversions.ToRaylib(outline.Color);

        var geometry = ShapeMeshes.For(kind);
        var vertices = geometry.Vertices;
        var indices = geometry.Indices;
        Rlgl.CheckRenderBatchLimit(indices.Length);
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(RaylibConversions.ToRaylib(model));
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (var i = 0; i < indices.Length; i++)
        {
            var v = vertices[indices[i]];
            var local = kind == ShapeKind.Capsule ? v.Normal * radius + new Vector3(0f, v.Cap * halfBody, 0f) : v.Position;
            Rlgl.Vertex3f(local.X, local.Y, -local.Z);
        }
        Rlgl.End();
        Rlgl.PopMatrix();
    }

    /// <summary>How much to add to a size along an axis of <paramref name="scale"/> so both sides stand out by <paramref name="width"/> in the world.</summary>
    private static float Grow(float width, float scale) => MathF.Abs(scale) > 1e-6f ? 2f * width / MathF.Abs(scale) : 0f;
}
