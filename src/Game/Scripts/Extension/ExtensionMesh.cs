/*
 * Gives a mesh new vertex normals in two passes. The first computes one normal per triangle and
 * files each triangle corner under its rounded position, so corners from different sub-meshes or
 * split vertices land in the same list. The second compares the corners within each list and sums
 * the face normals that belong together. The first pass must finish over all sub-meshes before the
 * second starts, because a list can refer to any of them.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Rendering;

namespace Game.Scripts.Extension;

/// <summary>Normals recomputed with a smoothing angle.</summary>
public static class ExtensionMesh
{
    /// <summary>
    /// Recomputes the vertex normals: faces that share a vertex position (across sub-meshes and split vertices)
    /// are smoothed together when their normals differ by at most <paramref name="angle"/> degrees; sharper
    /// edges stay hard. Vertices used by no triangle get a zero normal.
    /// </summary>
    public static void RecalculateNormals(this Mesh mesh, float angle)
    {
        // Comparing a dot product of unit normals with this cosine avoids an arccosine per pair. A
        // larger angle gives a smaller threshold and so more smoothing: 60 degrees gives 0.5, 180
        // gives -1.
        var threshold = MathF.Cos(angle * Rotations.Deg2Rad);
        var vertices = mesh.Vertices;
        var normals = new Vector3[vertices.Length];
        var faceNormals = new Vector3[mesh.SubMeshCount][];
        // Each key comes from a vertex position, so the vertex count is an upper bound on the
        // number of keys.
        var byPosition = new Dictionary<VertexKey, List<VertexEntry>>(vertices.Length);

        for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
        {
            var triangles = mesh.GetTriangles(subMesh);
            faceNormals[subMesh] = new Vector3[triangles.Length / 3];
            // The bound skips an incomplete last triple, in step with the integer division above:
            // 7 indices give 2 normals, and the loop stops at i = 6.
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                var i1 = triangles[i];
                var i2 = triangles[i + 1];
                var i3 = triangles[i + 2];
                var triangle = i / 3;
                // The winding order of the corners decides which way the normal points.
                // Normalising removes the triangle's area, so large and small faces weigh the same
                // in the later sum.
                faceNormals[subMesh][triangle] = VectorMath.Normalize(Vector3.Cross(vertices[i2] - vertices[i1], vertices[i3] - vertices[i1]));
                Add(byPosition, vertices[i1], new VertexEntry(subMesh, triangle, i1));
                Add(byPosition, vertices[i2], new VertexEntry(subMesh, triangle, i2));
                Add(byPosition, vertices[i3], new VertexEntry(subMesh, triangle, i3));
            }
        }

        foreach (var entries in byPosition.Values)
        {
            // Every corner is compared with every corner at its position, so the cost grows with
            // the square of the list length.
            for (var l = 0; l < entries.Count; l++)
            {
                var lhs = entries[l];
                var lhsNormal = faceNormals[lhs.MeshIndex][lhs.TriangleIndex];
                var sum = Vector3.Zero;
                for (var r = 0; r < entries.Count; r++)
                {
                    var rhs = entries[r];
                    var rhsNormal = faceNormals[rhs.MeshIndex][rhs.TriangleIndex];
                    // Corners with the same vertex index count whatever their angle, since that
                    // vertex can hold one normal only. This also means that a corner's own face is
                    // included in its sum.
                    if (lhs.VertexIndex == rhs.VertexIndex || Vector3.Dot(lhsNormal, rhsNormal) >= threshold) sum += rhsNormal;
                }
                normals[lhs.VertexIndex] = VectorMath.Normalize(sum);
            }
        }

        mesh.Normals = normals;
    }

    private static void Add(Dictionary<VertexKey, List<VertexEntry>> byPosition, Vector3 position, VertexEntry entry)
    {
        var key = new VertexKey(position);
        if (!byPosition.TryGetValue(key, out var entries))
        {
            entries = new List<VertexEntry>(4);
            byPosition.Add(key, entries);
        }
        entries.Add(entry);
    }

    /// <summary>A vertex position quantised to 1/100000, so that nearly equal positions count as one.</summary>
    public readonly struct VertexKey : IEquatable<VertexKey>
    {
        /// <summary>
        /// At this scale x = 0.500001 becomes 50000.1 and rounds to 50000, the same as x = 0.5,
        /// while 0.500006 rounds to 50001 and is a different key.
        /// </summary>
        private const int Tolerance = 100000;
        private const long FNV32Init = 2166136261;
        private const long FNV32Prime = 16777619;

        private readonly long _x;
        private readonly long _y;
        private readonly long _z;

        public VertexKey(Vector3 position)
        {
            // Halves go to the even neighbour.
            _x = (long)MathF.Round(position.X * Tolerance);
            _y = (long)MathF.Round(position.Y * Tolerance);
            _z = (long)MathF.Round(position.Z * Tolerance);
        }

        public bool Equals(VertexKey other) => _x == other._x && _y == other._y && _z == other._z;

        public override bool Equals(object? obj) => obj is VertexKey other && Equals(other);

        public override int GetHashCode()
        {
            // The products are meant to wrap around in 64 bits; unchecked keeps them from throwing
            // in a build that checks arithmetic.
            unchecked
            {
                var hash = FNV32Init;
                hash ^= _x;
                hash *= FNV32Prime;
                hash ^= _y;
                hash *= FNV32Prime;
                hash ^= _z;
                hash *= FNV32Prime;
                // Folds the 64-bit value into an int. Only the rounded coordinates enter the hash,
                // so keys that are equal hash alike.
                return hash.GetHashCode();
            }
        }

        public static bool operator ==(VertexKey left, VertexKey right) => left.Equals(right);

        public static bool operator !=(VertexKey left, VertexKey right) => !left.Equals(right);
    }

    /// <summary>One use of a vertex by a triangle of a sub-mesh.</summary>
    public readonly struct VertexEntry
    {
        /// <summary>
        /// The sub-mesh number; with TriangleIndex, which restarts at 0 in each sub-mesh, it finds
        /// the face normal. VertexIndex counts over the whole mesh.
        /// </summary>
        public readonly int MeshIndex;
        public readonly int TriangleIndex;
        public readonly int VertexIndex;

        public VertexEntry(int meshIndex, int triIndex, int vertIndex)
        {
            MeshIndex = meshIndex;
            TriangleIndex = triIndex;
            VertexIndex = vertIndex;
        }
    }
}
