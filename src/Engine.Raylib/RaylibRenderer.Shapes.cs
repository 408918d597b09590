using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using GameColor = Engine.Maths.Color;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

public sealed partial class RaylibRenderer
{
    private const float Ambient = 0.52f;
    private const float SkyLight = 0.16f;
    private const float SunLight = 0.40f;
    private const float EdgeShade = 0.62f;

    private void DrawShape(in RenderItem item)
    {
        var r = item.Renderer;
        var size = r.Size;
        var kind = r.Shape;
        // The unit shape is stretched by the size, then placed by the object's matrix. A capsule keeps round caps,
        // so its size is applied per corner instead.
        var model = kind == ShapeKind.Capsule ? item.LocalToWorld : Matrix4x4.CreateScale(size) * item.LocalToWorld;
        if (!Matrix4x4.Invert(model, out var inverse)) return;
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var radius = size.X * 0.5f;
        var halfBody = MathF.Max(0f, size.Y * 0.5f - radius);

        var vertices = ShapeMeshes.For(kind);
        Rlgl.CheckRenderBatchLimit(vertices.Length);
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(RaylibConversions.ToRaylib(model));
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            var local = kind == ShapeKind.Capsule ? v.Normal * radius + new Vector3(0f, v.Cap * halfBody, 0f) : v.Position;
            var world = Vector3.Transform(local, model);
            var normal = Vector3.TransformNormal(v.Normal, normalMatrix);
            var c = Shade(r.Color, r.EmissionColor, normal, world);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            // The matrix mirrors z on both sides, so the corner goes in mirrored too and lands on the mirrored world point.
            Rlgl.Vertex3f(local.X, local.Y, -local.Z);
        }
        Rlgl.End();
        if (kind == ShapeKind.Box && OutlineBoxes && !r.Translucent)
        {
            var edge = Fog((r.Color * EdgeShade) with { A = r.Color.A }, item.LocalToWorld.Translation);
            RL.DrawCubeWires(Vector3.Zero, 1.002f, 1.002f, 1.002f, RaylibConversions.ToRaylib(edge));
        }
        Rlgl.PopMatrix();
    }

    private Color Shade(GameColor baseColor, GameColor emission, Vector3 normal, Vector3 world)
    {
        var lengthSquared = normal.LengthSquared();
        var n = lengthSquared > 1e-12f ? normal / MathF.Sqrt(lengthSquared) : Vector3.UnitY;
        var sun = MathF.Max(0f, Vector3.Dot(n, _toSun));
        var light = Ambient + SkyLight * (0.5f + 0.5f * n.Y) + SunLight * sun;
        var lit = new GameColor(baseColor.R * light + emission.R, baseColor.G * light + emission.G, baseColor.B * light + emission.B, baseColor.A);
        return RaylibConversions.ToRaylib(Fog(lit, world));
    }

    /// <summary>Blends toward the horizon colour with distance; far away, see-through shapes turn solid too.</summary>
    private GameColor Fog(GameColor color, Vector3 world)
    {
        var distance = Vector3.Distance(world, _viewPosition);
        var t = Math.Clamp((distance - _fogStart) / (_fogEnd - _fogStart), 0f, 1f);
        t = t * t * (3f - 2f * t);
        return GameColor.Lerp(color, _fogColor, t);
    }
}
