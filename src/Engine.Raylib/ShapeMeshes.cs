using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>One corner of a unit shape's triangle: where it is, which way it faces, and (capsules) which cap it sits on.</summary>
internal readonly record struct ShapeVertex(Vector3 Position, Vector3 Normal, float Cap);

/// <summary>
/// Triangle lists of the unit shapes, built once: a box and a cylinder of size 1, a sphere of diameter 1, a plane of
/// 1 by 1 split into a grid (so distance fog reads across it), and a capsule whose caps are placed at draw time.
/// </summary>
internal static class ShapeMeshes
{
    private const int Segments = 20;
    private const int Rings = 12;

    /// <summary>The coarse versions, for shapes that cover only a few pixels.</summary>
    private const int CoarseSegments = 10;
    private const int CoarseRings = 6;
    private const int PlaneCells = 16;

    public static readonly ShapeVertex[] Box = BuildBox();
    public static readonly ShapeVertex[] Sphere = BuildSphere(capsule: false, Segments, Rings);
    public static readonly ShapeVertex[] Cylinder = BuildCylinder(Segments);
    public static readonly ShapeVertex[] Plane = BuildPlane();
    public static readonly ShapeVertex[] Capsule = BuildSphere(capsule: true, Segments, Rings);
    public static readonly ShapeVertex[] CoarseSphere = BuildSphere(capsule: false, CoarseSegments, CoarseRings);
    public static readonly ShapeVertex[] CoarseCylinder = BuildCylinder(CoarseSegments);
    public static readonly ShapeVertex[] CoarseCapsule = BuildSphere(capsule: true, CoarseSegments, CoarseRings);

    /// <summary>The coarse version of a round shape; boxes and planes have only one.</summary>
    public static ShapeVertex[] CoarseFor(ShapeKind kind) => kind switch
    {
        ShapeKind.Sphere => CoarseSphere,
        ShapeKind.Cylinder => CoarseCylinder,
        ShapeKind.Capsule => CoarseCapsule,
        _ => For(kind),
    };

    public static ShapeVertex[] For(ShapeKind kind) => kind switch
    {
        ShapeKind.Box => Box,
        ShapeKind.Sphere => Sphere,
        ShapeKind.Cylinder => Cylinder,
        ShapeKind.Capsule => Capsule,
        _ => Plane,
    };

    private static ShapeVertex[] BuildBox()
    {
        var list = new List<ShapeVertex>(36);
        void Face(Vector3 n, Vector3 u, Vector3 v)
        {
            var c = n * 0.5f;
            Quad(list, c - u * 0.5f - v * 0.5f, c + u * 0.5f - v * 0.5f, c + u * 0.5f + v * 0.5f, c - u * 0.5f + v * 0.5f, n);
        }
        Face(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        return list.ToArray();
    }

    private static ShapeVertex[] BuildSphere(bool capsule, int segmentCount, int ringCount)
    {
        // Rings from the top pole to the bottom; a capsule doubles the equator so its two halves can part.
        var rings = new List<(float y, float r, float cap)>();
        for (var i = 0; i <= ringCount; i++)
        {
            var theta = MathF.PI * i / ringCount;
            var y = MathF.Cos(theta);
            var r = MathF.Sin(theta);
            if (capsule && i == ringCount / 2)
            {
                rings.Add((0f, 1f, 1f));
                rings.Add((0f, 1f, -1f));
                continue;
            }
            rings.Add((y, r, capsule ? (y >= 0f ? 1f : -1f) : 0f));
        }
        var list = new List<ShapeVertex>();
        for (var i = 0; i < rings.Count - 1; i++)
        {
            var (y0, r0, c0) = rings[i];
            var (y1, r1, c1) = rings[i + 1];
            for (var s = 0; s < segmentCount; s++)
            {
                var a0 = MathF.Tau * s / segmentCount;
                var a1 = MathF.Tau * (s + 1) / segmentCount;
                var n00 = new Vector3(MathF.Cos(a0) * r0, y0, MathF.Sin(a0) * r0);
                var n01 = new Vector3(MathF.Cos(a1) * r0, y0, MathF.Sin(a1) * r0);
                var n10 = new Vector3(MathF.Cos(a0) * r1, y1, MathF.Sin(a0) * r1);
                var n11 = new Vector3(MathF.Cos(a1) * r1, y1, MathF.Sin(a1) * r1);
                list.Add(new ShapeVertex(n00 * 0.5f, n00, c0));
                list.Add(new ShapeVertex(n10 * 0.5f, n10, c1));
                list.Add(new ShapeVertex(n11 * 0.5f, n11, c1));
                list.Add(new ShapeVertex(n00 * 0.5f, n00, c0));
                list.Add(new ShapeVertex(n11 * 0.5f, n11, c1));
                list.Add(new ShapeVertex(n01 * 0.5f, n01, c0));
            }
        }
        return list.ToArray();
    }

    private static ShapeVertex[] BuildCylinder(int segments)
    {
        var list = new List<ShapeVertex>();
        for (var s = 0; s < segments; s++)
        {
            var a0 = MathF.Tau * s / segments;
            var a1 = MathF.Tau * (s + 1) / segments;
            var d0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
            var top = new Vector3(0f, 0.5f, 0f);
            var p0 = d0 * 0.5f;
            var p1 = d1 * 0.5f;
            list.Add(new ShapeVertex(p0 - top, d0, 0f));
            list.Add(new ShapeVertex(p0 + top, d0, 0f));
            list.Add(new ShapeVertex(p1 + top, d1, 0f));
            list.Add(new ShapeVertex(p0 - top, d0, 0f));
            list.Add(new ShapeVertex(p1 + top, d1, 0f));
            list.Add(new ShapeVertex(p1 - top, d1, 0f));
            list.Add(new ShapeVertex(top, Vector3.UnitY, 0f));
            list.Add(new ShapeVertex(p1 + top, Vector3.UnitY, 0f));
            list.Add(new ShapeVertex(p0 + top, Vector3.UnitY, 0f));
            list.Add(new ShapeVertex(-top, -Vector3.UnitY, 0f));
            list.Add(new ShapeVertex(p0 - top, -Vector3.UnitY, 0f));
            list.Add(new ShapeVertex(p1 - top, -Vector3.UnitY, 0f));
        }
        return list.ToArray();
    }

    private static ShapeVertex[] BuildPlane()
    {
        var list = new List<ShapeVertex>(PlaneCells * PlaneCells * 6);
        for (var i = 0; i < PlaneCells; i++)
        for (var j = 0; j < PlaneCells; j++)
        {
            float X(int k) => -0.5f + k / (float)PlaneCells;
            var a = new Vector3(X(i), 0f, X(j));
            var b = new Vector3(X(i + 1), 0f, X(j));
            var c = new Vector3(X(i + 1), 0f, X(j + 1));
            var d = new Vector3(X(i), 0f, X(j + 1));
            Quad(list, a, b, c, d, Vector3.UnitY);
        }
        return list.ToArray();
    }

    private static void Quad(List<ShapeVertex> list, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 n)
    {
        list.Add(new ShapeVertex(a, n, 0f));
        list.Add(new ShapeVertex(b, n, 0f));
        list.Add(new ShapeVertex(c, n, 0f));
        list.Add(new ShapeVertex(a, n, 0f));
        list.Add(new ShapeVertex(c, n, 0f));
        list.Add(new ShapeVertex(d, n, 0f));
    }
}
