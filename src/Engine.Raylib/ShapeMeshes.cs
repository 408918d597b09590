using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>One corner of a unit shape's triangle: where it is, which way it faces, and (capsules) which cap it sits on.</summary>
internal readonly record struct ShapeVertex(Vector3 Position, Vector3 Normal, float Cap);

/// <summary>
/// The unit shapes, built once as corners and triangles: a box and a cylinder of size 1, a sphere of diameter 1, a
/// plane of 1 by 1 split into a grid (so distance fog reads across it), and a capsule whose caps are placed at draw time.
/// </summary>
internal static class ShapeMeshes
{
    /// <summary>
    /// The round shapes' details, finest first: segments around and rings from pole to pole. Each is drawn up to the
    /// size at which its outline stays within about half a pixel of a true circle (see <see cref="DetailFor"/>).
    /// </summary>
    private static readonly (int Segments, int Rings)[] RoundDetails = { (20, 12), (14, 8), (10, 6), (6, 4) };

    /// <summary>Smallest size in pixels across at which each detail but the last is drawn.</summary>
    private static readonly float[] DetailAbovePixels = { 48f, 24f, 10f };

    private const int PlaneCells = 16;

    /// <summary>How many details a round shape has; boxes and planes have one, the same at every detail.</summary>
    public static int Details => RoundDetails.Length;

    public static readonly ShapeGeometry Box = BuildBox();
    public static readonly ShapeGeometry Plane = BuildPlane();
    private static readonly ShapeGeometry[] Spheres = Build(d => BuildSphere(capsule: false, d.Segments, d.Rings));
    private static readonly ShapeGeometry[] Cylinders = Build(d => BuildCylinder(d.Segments));
    private static readonly ShapeGeometry[] Capsules = Build(d => BuildSphere(capsule: true, d.Segments, d.Rings));

    /// <summary>The shape at <paramref name="detail"/> (0 the finest); boxes and planes are the same at every detail.</summary>
    public static ShapeGeometry For(ShapeKind kind, int detail = 0) => kind switch
    {
        ShapeKind.Box => Box,
        ShapeKind.Sphere => Spheres[detail],
        ShapeKind.Cylinder => Cylinders[detail],
        ShapeKind.Capsule => Capsules[detail],
        _ => Plane,
    };

    /// <summary>
    /// How wide a shape of <paramref name="kind"/> and <paramref name="size"/> is across the part of it that is round,
    /// the size its detail is chosen by: a cylinder or a capsule is round across its width only, and its length is a
    /// straight side that needs no more corners however long it is; a ball is round every way.
    /// </summary>
    public static float RoundAcross(ShapeKind kind, Vector3 size) => kind switch
    {
        ShapeKind.Capsule => size.X,
        ShapeKind.Cylinder => MathF.Max(size.X, size.Z),
        _ => MathF.Max(size.X, MathF.Max(size.Y, size.Z)),
    };

    /// <summary>
    /// The detail for a shape <paramref name="pixels"/> across seen through something that lets only
    /// <paramref name="through"/> of it show (the sea's surface): its outline's error is seen that much fainter, so it
    /// is chosen as for a shape that much smaller, but never more than one detail coarser than in the open, so a round
    /// shape never shows its corners.
    /// </summary>
    public static int DetailUnder(ShapeKind kind, float pixels, float through)
    {
        var open = DetailFor(kind, pixels);
        return Math.Min(DetailFor(kind, pixels * through), Math.Min(open + 1, Details - 1));
    }

    /// <summary>The detail to draw a shape of <paramref name="kind"/> at that is <paramref name="pixels"/> across on screen.</summary>
    public static int DetailFor(ShapeKind kind, float pixels)
    {
        if (kind is not (ShapeKind.Sphere or ShapeKind.Cylinder or ShapeKind.Capsule)) return 0;
        var detail = 0;
        while (detail < DetailAbovePixels.Length && pixels < DetailAbovePixels[detail]) detail++;
        return detail;
    }

    private static ShapeGeometry[] Build(Func<(int Segments, int Rings), ShapeGeometry> build)
    {
        var shapes = new ShapeGeometry[RoundDetails.Length];
        for (var i = 0; i < shapes.Length; i++) shapes[i] = build(RoundDetails[i]);
        return shapes;
    }

    private static ShapeGeometry BuildBox()
    {
        var box = new ShapeGeometry(24, 12);
        void Face(Vector3 n, Vector3 u, Vector3 v)
        {
            var c = n * 0.5f;
            Quad(box, c - u * 0.5f - v * 0.5f, c + u * 0.5f - v * 0.5f, c + u * 0.5f + v * 0.5f, c - u * 0.5f + v * 0.5f, n);
        }
        Face(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(-Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
        return box;
    }

    private static ShapeGeometry BuildSphere(bool capsule, int segmentCount, int ringCount)
    {
        // Rings from the top pole to the bottom, each a loop of corners whose last closes on the first (a ring of
        // radius 0, the top pole, is one corner); a capsule doubles the equator so its two halves can part.
        var rings = new (float Y, float R, float Cap)[ringCount + 1 + (capsule ? 1 : 0)];
        var ringCorners = 0;
        for (int i = 0, k = 0; i <= ringCount; i++)
        {
            var theta = MathF.PI * i / ringCount;
            var y = MathF.Cos(theta);
            var r = MathF.Sin(theta);
            if (capsule && i == ringCount / 2)
            {
                rings[k++] = (0f, 1f, 1f);
                rings[k++] = (0f, 1f, -1f);
            }
            else rings[k++] = (y, r, capsule ? (y >= 0f ? 1f : -1f) : 0f);
            ringCorners += r == 0f ? 1 : segmentCount + 1;
        }
        if (capsule) ringCorners += segmentCount + 1;

        var sphere = new ShapeGeometry(ringCorners, (rings.Length - 1) * segmentCount * 2);
        var upper = Ring(sphere, segmentCount, rings[0]);
        for (var i = 1; i < rings.Length; i++)
        {
            var lower = Ring(sphere, segmentCount, rings[i]);
            for (var s = 0; s < segmentCount; s++)
                sphere.Quad(upper.Corner(s), lower.Corner(s), lower.Corner(s + 1), upper.Corner(s + 1));
            upper = lower;
        }
        return sphere;
    }

    /// <summary>Adds a ring's corners: one for each segment and one closing the loop, or a single one when its radius is 0.</summary>
    private static RingCorners Ring(ShapeGeometry sphere, int segmentCount, (float Y, float R, float Cap) ring)
    {
        var first = sphere.VertexCount;
        var corners = ring.R == 0f ? 1 : segmentCount + 1;
        for (var s = 0; s < corners; s++)
        {
            var a = MathF.Tau * s / segmentCount;
            var n = new Vector3(MathF.Cos(a) * ring.R, ring.Y, MathF.Sin(a) * ring.R);
            sphere.Add(new ShapeVertex(n * 0.5f, n, ring.Cap));
        }
        return new RingCorners(first, corners == 1);
    }

    private readonly record struct RingCorners(int First, bool IsPoint)
    {
        public int Corner(int segment) => IsPoint ? First : First + segment;
    }

    private static ShapeGeometry BuildCylinder(int segments)
    {
        // Four loops of corners (the side's bottom and top, the top cap's rim and the bottom cap's rim) and the centres of the caps.
        var corners = segments + 1;
        var cylinder = new ShapeGeometry(corners * 4 + 2, segments * 4);
        var top = new Vector3(0f, 0.5f, 0f);
        for (var s = 0; s <= segments; s++)
        {
            var a = MathF.Tau * s / segments;
            var d = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var p = d * 0.5f;
            cylinder.Add(new ShapeVertex(p - top, d, 0f));
            cylinder.Add(new ShapeVertex(p + top, d, 0f));
            cylinder.Add(new ShapeVertex(p + top, Vector3.UnitY, 0f));
            cylinder.Add(new ShapeVertex(p - top, -Vector3.UnitY, 0f));
        }
        var topCentre = cylinder.Add(new ShapeVertex(top, Vector3.UnitY, 0f));
        var bottomCentre = cylinder.Add(new ShapeVertex(-top, -Vector3.UnitY, 0f));
        for (var s = 0; s < segments; s++)
        {
            var c0 = s * 4;
            var c1 = c0 + 4;
            cylinder.Quad(c0, c1, c1 + 1, c0 + 1);
            cylinder.Triangle(topCentre, c0 + 2, c1 + 2);
            cylinder.Triangle(bottomCentre, c1 + 3, c0 + 3);
        }
        return cylinder;
    }

    private static ShapeGeometry BuildPlane()
    {
        const int side = PlaneCells + 1;
        var plane = new ShapeGeometry(side * side, PlaneCells * PlaneCells * 2);
        static float X(int k) => -0.5f + k / (float)PlaneCells;
        for (var i = 0; i < side; i++)
        for (var j = 0; j < side; j++)
            plane.Add(new ShapeVertex(new Vector3(X(i), 0f, X(j)), Vector3.UnitY, 0f));
        for (var i = 0; i < PlaneCells; i++)
        for (var j = 0; j < PlaneCells; j++)
        {
            var a = i * side + j;
            plane.Quad(a, a + side, a + side + 1, a + 1);
        }
        return plane;
    }

    private static void Quad(ShapeGeometry geometry, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 n) => geometry.Quad(
        geometry.Add(new ShapeVertex(a, n, 0f)),
        geometry.Add(new ShapeVertex(b, n, 0f)),
        geometry.Add(new ShapeVertex(c, n, 0f)),
        geometry.Add(new ShapeVertex(d, n, 0f)));
}
