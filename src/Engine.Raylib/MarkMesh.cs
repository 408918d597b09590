using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Flat coloured triangles filled anew each frame and drawn in one call: the vertices go to the window's memory in one
/// upload instead of one call per corner. Made once with room for <see cref="Capacity"/> corners; allocates nothing after.
/// </summary>
internal sealed unsafe class MarkMesh : IDisposable
{
    private Mesh _mesh;
    private Material _material;
    private float* _positions;
    private byte* _colors;
    private bool _loaded;

    public MarkMesh(int capacity) => Capacity = capacity - capacity % 3;

    public int Capacity { get; }

    /// <summary>Corners added since <see cref="Clear"/>.</summary>
    public int Count { get; private set; }

    public bool HasRoom(int corners) => Count + corners <= Capacity;

    public void Clear() => Count = 0;

    /// <summary>Adds one corner, in the library's world; the caller checks <see cref="HasRoom"/> first.</summary>
    public void Add(float x, float y, float z, byte r, byte g, byte b, byte a)
    {
        EnsureLoaded();
        var p = _positions + Count * 3;
        p[0] = x;
        p[1] = y;
        p[2] = z;
        var c = _colors + Count * 4;
        c[0] = r;
        c[1] = g;
        c[2] = b;
        c[3] = a;
        Count++;
    }

    /// <summary>Uploads the corners added so far and draws them as triangles with the library's plain shader.</summary>
    public void Draw()
    {
        if (Count < 3) return;
        RL.UpdateMeshBuffer(_mesh, 0, _positions, Count * 3 * sizeof(float), 0);
        RL.UpdateMeshBuffer(_mesh, 3, _colors, Count * 4, 0);
        var mesh = _mesh;
        mesh.VertexCount = Count - Count % 3;
        mesh.TriangleCount = mesh.VertexCount / 3;
        RL.DrawMesh(mesh, _material, Matrix4x4.Identity);
    }

    private void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        _mesh = new Mesh(Capacity, Capacity / 3);
        _mesh.AllocVertices();
        _mesh.AllocColors();
        _positions = (float*)_mesh.Vertices;
        _colors = _mesh.Colors;
        RL.UploadMesh(ref _mesh, true);
        _material = RL.LoadMaterialDefault();
    }

    public void Dispose()
    {
        if (!_loaded) return;
        _loaded = false;
        RL.UnloadMesh(_mesh);
        RL.UnloadMaterial(_material);
        _positions = null;
        _colors = null;
    }
}
