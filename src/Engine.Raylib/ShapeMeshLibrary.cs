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
    private readonly Mesh[] _meshes = new Mesh[(int)ShapeKind.Plane + 1];
    private bool _loaded;

    public ref readonly Mesh For(ShapeKind kind) => ref _meshes[(int)kind];

    public void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        foreach (var kind in Enum.GetValues<ShapeKind>()) _meshes[(int)kind] = Upload(ShapeMeshes.For(kind));
    }

    private static Mesh Upload(ShapeVertex[] corners)
    {
        var mesh = new Mesh(corners.Length, corners.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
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
        RL.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        if (!_loaded) return;
        _loaded = false;
        foreach (var mesh in _meshes) RL.UnloadMesh(mesh);
    }
}
