/*
 * Checks RecalculateNormals against normals worked out by hand, with the angle argument deciding
 * whether faces that meet at a position are smoothed together. Most tests build the folded mesh,
 * recalculate at 0 or 180 degrees and hand the result to AssertNormals. VertexKey is tested on its
 * own because it decides which positions count as the same point.
 */
using System.Numerics;
using Engine.Rendering;
using Game.Scripts.Extension;

namespace Game.Tests.Extension;

public sealed class ExtensionMeshTests
{
    private static readonly Vector3 Up = Vector3.UnitY;
    private static readonly Vector3 Right = Vector3.UnitX;
    /// <summary>
    /// The normalised sum of Up and Right, about (0.707, 0.707, 0). The two triangles have equal
    /// areas, so weighting by area would not change it.
    /// </summary>
    private static readonly Vector3 Between = Vector3.Normalize(new Vector3(1f, 1f, 0f));

    /// <summary>
    /// Two triangles folded at a right angle along the z axis, in two sub-meshes, with split vertices on the
    /// shared edge: a floor facing up (vertices 0-2) and a wall facing right (vertices 3-5); vertex 6 is unused.
    /// </summary>
    private static Mesh FoldedMesh()
    {
        var mesh = new Mesh
        {
            Vertices =
            [
                new(0f, 0f, 0f), new(0f, 0f, 1f), new(1f, 0f, 0f),
                new(0f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, 1f),
                new(5f, 5f, 5f),
            ],
            SubMeshCount = 2,
        };
        // Winding sets the direction: (0,0,1) cross (1,0,0) gives +y for the floor, and (0,1,0)
        // cross (0,0,1) gives +x for the wall.
        mesh.SetTriangles([0, 1, 2], 0);
        mesh.SetTriangles([3, 4, 5], 1);
        return mesh;
    }

    [Fact]
    public void At_180_degrees_every_shared_position_is_smoothed_across_sub_meshes()
    {
        var mesh = FoldedMesh();

        mesh.RecalculateNormals(180f);

        // Vertices 0 and 3 share a position, as do 1 and 5, so these four are blended. Vertices 2
        // and 4 touch one face each, and unused vertex 6 gets a zero normal.
        AssertNormals(mesh, Between, Between, Up, Between, Right, Between, Vector3.Zero);
    }

    [Fact]
    public void At_0_degrees_faces_meeting_at_an_angle_keep_a_hard_edge()
    {
        var mesh = FoldedMesh();

        mesh.RecalculateNormals(0f);

        AssertNormals(mesh, Up, Up, Up, Right, Right, Right, Vector3.Zero);
    }

    [Fact]
    public void A_vertex_shared_by_index_is_smoothed_even_at_0_degrees()
    {
        // Both triangles use indices 0 and 1. An index holds a single normal, so no angle limit
        // can split it into a hard edge.
        var mesh = new Mesh { Vertices = [new(0f, 0f, 0f), new(0f, 0f, 1f), new(1f, 0f, 0f), new(0f, 1f, 0f)] };
        mesh.SetTriangles([0, 1, 2, 0, 3, 1], 0);

        mesh.RecalculateNormals(0f);

        AssertNormals(mesh, Between, Between, Up, Right);
    }

    [Fact]
    public void Positions_that_differ_below_the_tolerance_count_as_one()
    {
        var mesh = FoldedMesh();
        var vertices = mesh.Vertices;
        vertices[3] = new Vector3(0.000001f, 0f, 0f);
        mesh.Vertices = vertices;

        mesh.RecalculateNormals(180f);

        AssertNormals(mesh, Between, Between, Up, Between, Right, Between, Vector3.Zero);
    }

    [Fact]
    public void Vertex_keys_are_equal_exactly_when_their_quantised_positions_are()
    {
        // The x values 0.1 and 0.1000001 are 1e-7 apart and share a key, while 0.10002 is 2e-5
        // away and gets another. Equal keys need equal hashes, or a hash lookup would miss the
        // twin vertex.
        var a = new ExtensionMesh.VertexKey(new Vector3(0.1f, 0.2f, 0.3f));
        var b = new ExtensionMesh.VertexKey(new Vector3(0.1000001f, 0.2f, 0.3f));
        var c = new ExtensionMesh.VertexKey(new Vector3(0.10002f, 0.2f, 0.3f));

        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.NotEqual(a, c);
    }

    private static void AssertNormals(Mesh mesh, params Vector3[] expected)
    {
        Assert.Equal(expected.Length, mesh.Normals.Length);
        // Compared by distance because normalising leaves rounding errors; a NaN normal fails too,
        // since NaN is not below the limit.
        for (var i = 0; i < expected.Length; i++)
            Assert.True(Vector3.Distance(expected[i], mesh.Normals[i]) < 1e-5f, $"normal {i}: expected {expected[i]}, got {mesh.Normals[i]}");
    }
}
