using System.Numerics;
using Engine.Raylib.Shaders;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Coloured triangles filled anew each frame and drawn in one call: the vertices go to the window's memory in one
/// upload instead of one call per corner. A corner may also carry where it lies across a soft disc (see
/// <see cref="Shaders.ShaderSources.MarkFragment"/>), so a whole soft disc is one quad. Starts with room for a
/// typical frame's corners and doubles, up to
/// <see cref="MaxCapacity"/>, on the first frame that needs more; a frame that fits allocates nothing.
/// </summary>
internal sealed unsafe class MarkMesh : IDisposable
{
    private Mesh _mesh;
    private Material _material;
    private float* _positions;
    private byte* _colors;
    private float* _discs;
    private bool _loaded;

    /// <param name="capacity">corners there is room for at first</param>
    /// <param name="maxCapacity">corners there is room for at most</param>
    public MarkMesh(int capacity, int maxCapacity)
    {
        MaxCapacity = Math.Max(3, maxCapacity - maxCapacity % 3);
        Capacity = Math.Clamp(capacity - capacity % 3, 3, MaxCapacity);
    }

    /// <summary>Corners there is room for now.</summary>
    public int Capacity { get; private set; }

    public int MaxCapacity { get; }

    /// <summary>Corners added since <see cref="Clear"/>.</summary>
    public int Count { get; private set; }

    /// <summary>Whether <paramref name="corners"/> more fit, making room (up to <see cref="MaxCapacity"/>) when they do not yet.</summary>
    public bool HasRoom(int corners)
    {
        if (Count + corners <= Capacity) return true;
        if (Count + corners > MaxCapacity) return false;
        Grow(Count + corners);
        return true;
    }

    public void Clear() => Count = 0;

    /// <summary>Adds one corner, in the library's world; the caller checks <see cref="HasRoom"/> first.</summary>
    public void Add(float x, float y, float z, byte r, byte g, byte b, byte a) => Add(x, y, z, r, g, b, a, 0f, 0f);

    /// <summary>
    /// Adds one corner of a soft disc: (<paramref name="discX"/>, <paramref name="discZ"/>) is where it lies across the
    /// disc, its centre (0, 0) and its rim 1 away; the colour's alpha holds inside 0.45 and falls to clear at the rim.
    /// </summary>
    public void Add(float x, float y, float z, byte r, byte g, byte b, byte a, float discX, float discZ)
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
        var d = _discs + Count * 2;
        d[0] = discX;
        d[1] = discZ;
        Count++;
    }

    /// <summary>Uploads the corners added so far and draws them as triangles in their corners' colours.</summary>
    public void Draw()
    {
        if (Count < 3) return;
        RL.UpdateMeshBuffer(_mesh, 0, _positions, Count * 3 * sizeof(float), 0);
        RL.UpdateMeshBuffer(_mesh, 3, _colors, Count * 4, 0);
        RL.UpdateMeshBuffer(_mesh, 1, _discs, Count * 2 * sizeof(float), 0);
        var mesh = _mesh;
        mesh.VertexCount = Count - Count % 3;
        mesh.TriangleCount = mesh.VertexCount / 3;
        RL.DrawMesh(mesh, _material, Matrix4x4.Identity);
    }

    /// <summary>Room for at least <paramref name="corners"/>: a new, larger mesh keeping the corners added so far.</summary>
    private void Grow(int corners)
    {
        var capacity = Capacity;
        while (capacity < corners) capacity *= 2;
        capacity = Math.Min(capacity - capacity % 3, MaxCapacity);
        if (!_loaded)
        {
            Capacity = capacity;
            return;
        }
        var old = _mesh;
        _loaded = false;
        Capacity = capacity;
        EnsureLoaded();
        Buffer.MemoryCopy(old.Vertices, _positions, (long)Capacity * 3 * sizeof(float), (long)Count * 3 * sizeof(float));
        Buffer.MemoryCopy(old.Colors, _colors, (long)Capacity * 4, (long)Count * 4);
        Buffer.MemoryCopy(old.TexCoords, _discs, (long)Capacity * 2 * sizeof(float), (long)Count * 2 * sizeof(float));
        RL.UnloadMesh(old);
    }

    private void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        _mesh = new Mesh(Capacity, Capacity / 3);
        _mesh.AllocVertices();
        _mesh.AllocColors();
        _mesh.AllocTexCoords();
        _positions = (float*)_mesh.Vertices;
        _colors = _mesh.Colors;
        _discs = (float*)_mesh.TexCoords;
        RL.UploadMesh(ref _mesh, true);
        if (_material.Maps is null)
        {
            _material = RL.LoadMaterialDefault();
            // The corners' colours as they are (the library's shader would multiply them by its white texture), faded
            // across a soft disc.
            var marks = RL.LoadShaderFromMemory(ShaderSources.MarkVertex, ShaderSources.MarkFragment);
            if (RL.IsShaderValid(marks)) _material.Shader = marks;
        }
    }

    public void Dispose()
    {
        if (!_loaded) return;
        _loaded = false;
        RL.UnloadMesh(_mesh);
        RL.UnloadMaterial(_material);
        _material = default;
        _positions = null;
        _colors = null;
    }
}
