using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;

namespace RaftGame.Tests.Drawing;

/// <summary>
/// Solid shapes are drawn with their far side culled, which only hides nothing when every unit shape is closed and
/// every triangle winds the same way round seen from outside.
/// </summary>
public sealed class ShapeMeshTests
{
    /// <summary>A capsule's body length over its radius, as the shader stretches it; any positive value will do.</summary>
    private const float CapsuleBody = 1.5f;

    public static TheoryData<ShapeKind, int> ClosedShapes()
    {
        var data = new TheoryData<ShapeKind, int>();
        foreach (var kind in new[] { ShapeKind.Box, ShapeKind.Sphere, ShapeKind.Cylinder, ShapeKind.Capsule })
            for (var detail = 0; detail < ShapeMeshes.Details; detail++) data.Add(kind, detail);
        return data;
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Every_triangle_faces_outward_the_same_way_round(ShapeKind kind, int detail)
    {
        var shape = ShapeMeshes.For(kind, detail);
        var corners = Corners(shape, kind);
        var facing = 0;
        for (var t = 0; t < shape.Indices.Length; t += 3)
        {
            int a = shape.Indices[t], b = shape.Indices[t + 1], c = shape.Indices[t + 2];
            var winding = Vector3.Cross(corners[b] - corners[a], corners[c] - corners[a]);
            if (winding.LengthSquared() < 1e-12f) continue;
            var outward = shape.Vertices[a].Normal + shape.Vertices[b].Normal + shape.Vertices[c].Normal;
            // Clockwise seen from outside in the game's world is counter-clockwise once z is mirrored for drawing.
            Assert.True(Vector3.Dot(winding, outward) < 0f, $"{kind} at detail {detail}: triangle {t / 3} winds the wrong way round");
            facing++;
        }
        Assert.True(facing > 0);
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Every_edge_is_shared_by_two_triangles_running_opposite_ways(ShapeKind kind, int detail)
    {
        var shape = ShapeMeshes.For(kind, detail);
        var corners = Corners(shape, kind);
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (var t = 0; t < shape.Indices.Length; t += 3)
            for (var e = 0; e < 3; e++)
            {
                var from = Rounded(corners[shape.Indices[t + e]]);
                var to = Rounded(corners[shape.Indices[t + (e + 1) % 3]]);
                if (from != to) edges[(from, to)] = edges.GetValueOrDefault((from, to)) + 1;
            }
        foreach (var ((from, to), count) in edges)
            Assert.True(edges.GetValueOrDefault((to, from)) == count, $"{kind} at detail {detail}: the edge {from} to {to} is open");
    }

    /// <summary>The corners where the shader puts them: a capsule's come from their direction and cap, stretched apart.</summary>
    private static Vector3[] Corners(ShapeGeometry shape, ShapeKind kind) => shape.Vertices
        .Select(v => kind == ShapeKind.Capsule ? v.Normal + new Vector3(0f, v.Cap * CapsuleBody, 0f) : v.Position)
        .ToArray();

    private static Vector3 Rounded(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));

    [Theory]
    [InlineData(ShapeKind.Capsule, 0.2f, 1.8f, 0.2f, 0.2f)] // an arm: its length is a straight side
    [InlineData(ShapeKind.Cylinder, 0.12f, 2.4f, 0.3f, 0.3f)] // a post, oval across
    [InlineData(ShapeKind.Sphere, 0.2f, 1.8f, 0.2f, 1.8f)] // an egg's outline curves along its length too
    public void A_round_shape_gets_the_detail_of_its_round_section_not_of_its_length(ShapeKind kind, float x, float y, float z, float across)
    {
        Assert.Equal(across, ShapeMeshes.RoundAcross(kind, new Vector3(x, y, z)));
    }

    [Theory]
    [InlineData(true, 0.75f, 12f, 0.25f)] // from the raft, a fish shows through a quarter of the surface's colour
    [InlineData(true, 1f, 12f, 0f)]
    [InlineData(true, 0.75f, -3f, 1f)] // a diver sees it with no surface between
    [InlineData(false, 0.75f, 12f, 1f)] // no sea
    public void A_shape_under_the_sea_counts_only_what_the_surface_lets_through(bool hasSea, float surfaceAlpha, float eyeY, float through)
    {
        var sky = new SkySettings { HasSea = hasSea, SeaSurface = new Engine.Maths.Color(0.1f, 0.5f, 0.7f, surfaceAlpha) };
        Assert.Equal(through, RaylibRenderer.ThroughSea(sky, eyeY), 4);
        Assert.Equal(1f, RaylibRenderer.ThroughSea(null, eyeY));
    }

    [Theory]
    [InlineData(ShapeKind.Sphere, 42f, 1f)] // in the open
    [InlineData(ShapeKind.Sphere, 42f, 0.25f)] // a fish's body under the sea
    [InlineData(ShapeKind.Cylinder, 100f, 0.25f)] // a log's end close by: one detail coarser, no more
    [InlineData(ShapeKind.Cylinder, 8f, 0.25f)] // already the coarsest
    [InlineData(ShapeKind.Box, 100f, 0.25f)]
    public void Under_the_sea_a_shape_is_at_most_one_detail_coarser(ShapeKind kind, float pixels, float through)
    {
        var open = ShapeMeshes.DetailFor(kind, pixels);
        var under = ShapeMeshes.DetailUnder(kind, pixels, through);
        Assert.InRange(under, open, Math.Min(open + 1, ShapeMeshes.Details - 1));
        Assert.True(under <= ShapeMeshes.DetailFor(kind, pixels * through), "no finer than a shape that much smaller");
        if (through >= 1f) Assert.Equal(open, under);
    }
}
