using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib;

public sealed partial class RaylibRenderer
{
    private const int MarkSegments = 12;
    /// <summary>Marks are drawn for the nearest solid shapes only; the farther ones are lost in the water anyway.</summary>
    private const int MaxMarkedShapes = 96;
    /// <summary>Shapes wider than this (an island, a hull) get no round mark: it would not follow their outline.</summary>
    private const float MaxMarkRadius = 3f;
    private const float ShadowHeight = 5f;
    private const float SwimmerShadowDepth = 2.2f;
    private const float ShadowAlpha = 0.3f;
    private const float FoamAlpha = 0.8f;
    private const float FoamWidth = 0.3f;
    private const float MarkLift = 0.015f;

    private static readonly Vector2[] MarkCircle = MakeCircle(MarkSegments);
    /// <summary>Corners of one shape's marks at most: two bands of foam and a shadow's quad.</summary>
    private const int CornersPerShape = MarkSegments * 6 * 2 + 6;

    /// <summary>Room for the marks of a busy frame at first (a few thousand corners); more is made when a frame needs it.</summary>
    private readonly MarkMesh _marks = new(8192, MaxMarkedShapes * CornersPerShape);

    /// <summary>
    /// Where solid shapes meet the water, a ring of foam; under a shape close above the water, a soft shadow on it
    /// (cast along the sunlight), and above a swimmer just under the surface, a soft darker patch. Soft discs blended
    /// over the sea's surface, a few triangles each, for the nearest shapes only.
    /// </summary>
    private void DrawWaterMarks(ReadOnlySpan<RenderItem> nearestFirst, float time)
    {
        var eye = _look.ViewPosition;
        var fade = new Vector2(_look.FogRange.X * 0.5f, _look.FogRange.X);
        var shadows = eye.Y > 0f;
        var sun = _toSun.Y > 0.2f ? _toSun : Vector3.UnitY;
        var count = Math.Min(nearestFirst.Length, MaxMarkedShapes);
        _marks.Clear();
        for (var i = 0; i < count; i++)
        {
            ref readonly var item = ref nearestFirst[i];
            var shape = item.Renderer.Shape;
            if (shape == ShapeKind.Plane) continue;
            var centre = item.LocalToWorld.Translation;
            var extent = WorldExtent(item);
            var radius = MathF.Max(extent.X, extent.Z);
            if (radius < 0.05f || radius > MaxMarkRadius) continue;
            var distance = Vector2.Distance(new Vector2(centre.X, centre.Z), new Vector2(eye.X, -eye.Z));
            var near = 1f - SmoothStep(fade.X, fade.Y, distance);
            if (near <= 0f) continue;
            if (!_marks.HasRoom(CornersPerShape)) break;
            var bottom = centre.Y - extent.Y;
            var top = centre.Y + extent.Y;
            if (bottom < 0f && top > 0f)
            {
                // A round shape is narrower at the water line than across its middle.
                var across = shape is ShapeKind.Sphere or ShapeKind.Capsule
                    ? MathF.Sqrt(MathF.Max(0.05f, 1f - centre.Y * centre.Y / (extent.Y * extent.Y)))
                    : 1f;
                Foam(centre.X, centre.Z, extent.X * across, extent.Z * across, near, time + i * 1.7f);
            }
            if (!shadows) continue;
            if (top > 0f && bottom < ShadowHeight)
            {
                // Cast only half as far as the sun would, so a shadow stays in sight around what casts it.
                var height = MathF.Max(centre.Y, 0f);
                var ground = centre - sun * (0.5f * height / sun.Y);
                var strength = near * (1f - MathF.Max(bottom, 0f) / ShadowHeight);
                Shadow(ground.X, ground.Z, extent.X + 0.15f + 0.08f * height, extent.Z + 0.15f + 0.08f * height, strength);
            }
            else if (top < 0f && top > -SwimmerShadowDepth)
                Shadow(centre.X, centre.Z, extent.X + 0.2f, extent.Z + 0.2f, near * (1f + top / SwimmerShadowDepth) * 0.8f);
        }
        _marks.Draw();
    }

    /// <summary>Half the shape's size along each world axis, in the game's world.</summary>
    private static Vector3 WorldExtent(in RenderItem item)
    {
        var size = item.Renderer.Size;
        if (item.Renderer.Shape == ShapeKind.Capsule) size.Z = size.X;
        var m = item.LocalToWorld;
        var x = new Vector3(m.M11, m.M12, m.M13) * size.X;
        var y = new Vector3(m.M21, m.M22, m.M23) * size.Y;
        var z = new Vector3(m.M31, m.M32, m.M33) * size.Z;
        return 0.5f * (Vector3.Abs(x) + Vector3.Abs(y) + Vector3.Abs(z));
    }

    /// <summary>A soft white ring hugging the shape at the water line, its outer edge stirring with time.</summary>
    private void Foam(float x, float z, float radiusX, float radiusZ, float strength, float time)
    {
        var alpha = (byte)(255f * FoamAlpha * strength);
        for (var s = 0; s < MarkSegments; s++)
        {
            var a = MarkCircle[s];
            var b = MarkCircle[s + 1];
            var stirA = FoamWidth * (0.75f + 0.25f * MathF.Sin(time * 2.1f + s * 1.9f));
            var stirB = FoamWidth * (0.75f + 0.25f * MathF.Sin(time * 2.1f + (s + 1) * 1.9f));
            // Inner edge a little inside the shape (hidden by it where it stands), outer edge fading into the water.
            Quad(x, z, a, b, radiusX * 0.85f, radiusZ * 0.85f, radiusX * 0.85f, radiusZ * 0.85f, alpha,
                radiusX + stirA * 0.35f, radiusZ + stirA * 0.35f, radiusX + stirB * 0.35f, radiusZ + stirB * 0.35f, alpha, 242, 250, 255);
            Quad(x, z, a, b, radiusX + stirA * 0.35f, radiusZ + stirA * 0.35f, radiusX + stirB * 0.35f, radiusZ + stirB * 0.35f, alpha,
                radiusX + stirA, radiusZ + stirA, radiusX + stirB, radiusZ + stirB, 0, 242, 250, 255);
        }
    }

    /// <summary>
    /// A soft dark disc on the water: darkest inside 0.45 of its radius, clear at its rim. One quad around it; the
    /// shader fades it across the disc.
    /// </summary>
    private void Shadow(float x, float z, float radiusX, float radiusZ, float strength)
    {
        if (strength <= 0.01f) return;
        var alpha = (byte)(255f * ShadowAlpha * Math.Clamp(strength, 0f, 1f));
        DiscCorner(x, z, -1f, -1f, radiusX, radiusZ, alpha);
        DiscCorner(x, z, -1f, 1f, radiusX, radiusZ, alpha);
        DiscCorner(x, z, 1f, 1f, radiusX, radiusZ, alpha);
        DiscCorner(x, z, 1f, 1f, radiusX, radiusZ, alpha);
        DiscCorner(x, z, 1f, -1f, radiusX, radiusZ, alpha);
        DiscCorner(x, z, -1f, -1f, radiusX, radiusZ, alpha);
    }

    private void DiscCorner(float x, float z, float across, float along, float radiusX, float radiusZ, byte alpha) =>
        _marks.Add(x + across * radiusX, MarkLift, -(z + along * radiusZ), 4, 22, 38, alpha, across, along);

    /// <summary>One segment of a band between two rings, as two triangles; the inner ring's alpha, then the outer's.</summary>
    private void Quad(float x, float z, Vector2 a, Vector2 b,
        float innerAX, float innerAZ, float innerBX, float innerBZ, byte innerAlpha,
        float outerAX, float outerAZ, float outerBX, float outerBZ, byte outerAlpha, byte r, byte g, byte bl)
    {
        Mark(x, z, a, innerAX, innerAZ, r, g, bl, innerAlpha);
        Mark(x, z, a, outerAX, outerAZ, r, g, bl, outerAlpha);
        Mark(x, z, b, outerBX, outerBZ, r, g, bl, outerAlpha);
        Mark(x, z, b, outerBX, outerBZ, r, g, bl, outerAlpha);
        Mark(x, z, b, innerBX, innerBZ, r, g, bl, innerAlpha);
        Mark(x, z, a, innerAX, innerAZ, r, g, bl, innerAlpha);
    }

    /// <summary>A point on the water at a direction around a centre (game world), in the library's world.</summary>
    private void Mark(float x, float z, Vector2 direction, float radiusX, float radiusZ, byte r, byte g, byte b, byte a) =>
        _marks.Add(x + direction.X * radiusX, MarkLift, -(z + direction.Y * radiusZ), r, g, b, a);

    private static float SmoothStep(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static Vector2[] MakeCircle(int segments)
    {
        var circle = new Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var angle = MathF.Tau * i / segments;
            circle[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        return circle;
    }
}
