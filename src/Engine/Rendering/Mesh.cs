using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Triangle geometry: one array of vertices with their normals, and one or more sub-meshes, each a list of
/// vertex indices taken three at a time.
/// </summary>
public sealed class Mesh
{
    private static readonly int[] NoTriangles = Array.Empty<int>();
    private readonly List<int[]> _subMeshes = new() { NoTriangles };
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private Vector3[] _normals = Array.Empty<Vector3>();

    public string Name { get; set; } = string.Empty;

    /// <summary>The vertex positions; setting them drops normals of a different count.</summary>
    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            _vertices = value ?? throw new ArgumentNullException(nameof(value));
            if (_normals.Length != _vertices.Length) _normals = Array.Empty<Vector3>();
        }
    }

    /// <summary>One normal per vertex, or none.</summary>
    public Vector3[] Normals
    {
        get => _normals;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length != 0 && value.Length != _vertices.Length)
                throw new ArgumentException($"The mesh has {_vertices.Length} vertices but {value.Length} normals were given.", nameof(value));
            _normals = value;
        }
    }

    /// <summary>How many sub-meshes there are (at least 1); new ones start empty.</summary>
    public int SubMeshCount
    {
        get => _subMeshes.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            while (_subMeshes.Count > value) _subMeshes.RemoveAt(_subMeshes.Count - 1);
            while (_subMeshes.Count < value) _subMeshes.Add(NoTriangles);
        }
    }

    /// <summary>The index list of one sub-mesh, three indices per triangle.</summary>
    public int[] GetTriangles(int subMesh)
    {
        CheckSubMesh(subMesh);
        return _subMeshes[subMesh];
    }

    /// <summary>Replaces the index list of one sub-mesh; every index must name a vertex.</summary>
    public void SetTriangles(int[] triangles, int subMesh)
    {
        ArgumentNullException.ThrowIfNull(triangles);
        CheckSubMesh(subMesh);
        if (triangles.Length % 3 != 0) throw new ArgumentException("Triangle indices come in threes.", nameof(triangles));
        foreach (var index in triangles)
            if ((uint)index >= (uint)_vertices.Length)
                throw new ArgumentOutOfRangeException(nameof(triangles), index, $"The mesh has {_vertices.Length} vertices.");
        _subMeshes[subMesh] = triangles;
    }

    private void CheckSubMesh(int subMesh)
    {
        if ((uint)subMesh >= (uint)_subMeshes.Count)
            throw new ArgumentOutOfRangeException(nameof(subMesh), subMesh, $"The mesh has {_subMeshes.Count} sub-meshes.");
    }
}
