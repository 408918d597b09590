using Engine.Rendering;
using Raylib_cs;
using Mesh = Raylib_cs.Mesh;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The unit shapes as meshes on the graphics card, uploaded once when the first frame is drawn and shared by every
/// renderer of that shape. Corners are stored in the drawing library's world (z mirrored); a
/// capsule corner keeps its cap (+1 or -1) in the texture coordinate so the shader can part the two halves.
/// </summary>
internal sealed unsafe class ShapeMeshLibrary : IDisposable
{
    // Each kind's meshes, finest first; a kind with one shape (box, plane) shares one mesh across its details.
    private readonly Mesh[] _meshes = new Mesh[((int)ShapeKind.Plane + 1) * ShapeMeshes.Details];
    private bool _loaded;

    /// <summary>The mesh of the shape at <paramref name="detail"/> (0 the finest).</summary>
    public ref readonly Mesh For(ShapeKind kind, int detail = 0) => ref _meshes[(int)kind * ShapeMeshes.Details + detail];

    public void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        foreach (var kind in Enum.GetValues<ShapeKind>())
        {
            var first = (int)kind * ShapeMeshes.Details;
            for (var detail = 0; detail < ShapeMeshes.Details; detail++)
            {
                var shape = ShapeMeshes.For(kind, detail);
                _meshes[first + detail] = detail > 0 && ReferenceEquals(shape, ShapeMeshes.For(kind, detail - 1)) ? _meshes[first + detail - 1] : Upload(shape);
            }
        }
    }

    /// <summary>
    /// Uploads a shape as an indexed mesh: each corner is stored once, so the vertex stage (done on the processor
    /// under software OpenGL) shades each corner once instead of once for every triangle that meets there.
    /// </summary>
    private static Mesh Upload(ShapeGeometry shape)
    {
        var corners = shape.Vertices;
        var mesh = new Mesh(corners.Length, shape.Indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<float>();
        var normals = mesh.NormalsAs<float>();
        var uvs = mesh.TexCoordsAs<float>();
        for (var i = 0; i < corners.Length; i++)
        {
            var c = corners[i];
            positions[i * 3] = c.Position.X;
            positions[i * 3 + 1] = c.Position.Y;
            positions[i * 3 + 2] = -c.Position.Z;
            normals[i * 3] = c.Normal.X;
            normals[i * 3 + 1] = c.Normal.Y;
            normals[i * 3 + 2] = -c.Normal.Z;
            uvs[i * 2] = c.Cap;
            uvs[i * 2 + 1] = 0f;
        }
        shape.Indices.CopyTo(mesh.IndicesAs<ushort>());
        RL.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        if (!_loaded) return;
        _loaded = false;
        for (var i = 0; i < _meshes.Length; i++)
        {
            // A detail that shares the mesh before it is unloaded with that one.
            if (i % ShapeMeshes.Details == 0 || _meshes[i].VaoId != _meshes[i - 1].VaoId) RL.UnloadMesh(_meshes[i]);
        }
    }
}
