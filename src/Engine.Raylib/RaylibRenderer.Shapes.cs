using System.Numerics;
using Engine.Raylib.Shaders;
using Engine.Rendering;
using Raylib_cs;
using GameColor = Engine.Maths.Color;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

public sealed partial class RaylibRenderer
{
    private const float EdgeShade = 0.62f;
    private static readonly Comparison<RenderItem> NearestFirst = static (a, b) => a.Depth.CompareTo(b.Depth);

    private readonly ShapeMeshLibrary _meshes = new();
    private RenderItem[] _opaqueSorted = new RenderItem[256];
    private WorldShader? _shapeShader;
    private int _emissionLocation;
    private int _boxSizeLocation;
    private int _capsuleLocation;
    private int _edgeShadeLocation;

    private void EnsureShapeShader()
    {
        if (_shapeShader is not null) return;
        _meshes.EnsureLoaded();
        _shapeShader = new WorldShader(ShaderSources.ShapeVertex, ShaderSources.ShapeFragment);
        _emissionLocation = _shapeShader.Location("emission");
        _boxSizeLocation = _shapeShader.Location("boxSize");
        _capsuleLocation = _shapeShader.Location("capsule");
        _edgeShadeLocation = _shapeShader.Location("edgeShade");
        _shapeShader.Set(_edgeShadeLocation, EdgeShade);
    }

    /// <summary>Solid shapes nearest first, so the depth test throws away what is hidden before it is shaded.</summary>
    private void DrawOpaque(ReadOnlySpan<RenderItem> opaque)
    {
        if (_opaqueSorted.Length < opaque.Length) _opaqueSorted = new RenderItem[Math.Max(opaque.Length, _opaqueSorted.Length * 2)];
        opaque.CopyTo(_opaqueSorted);
        var sorted = _opaqueSorted.AsSpan(0, opaque.Length);
        sorted.Sort(NearestFirst);
        for (var i = 0; i < sorted.Length; i++) DrawShape(sorted[i]);
    }

    private void DrawShape(in RenderItem item)
    {
        var shader = _shapeShader!;
        var r = item.Renderer;
        var size = r.Size;
        var kind = r.Shape;
        // The unit shape is stretched by the size, then placed by the object's matrix. A capsule keeps round caps,
        // so its size is applied per corner instead.
        var isCapsule = kind == ShapeKind.Capsule;
        var model = isCapsule ? item.LocalToWorld : Matrix4x4.CreateScale(size) * item.LocalToWorld;
        var radius = size.X * 0.5f;
        shader.Set(_capsuleLocation, isCapsule ? new Vector3(1f, radius, MathF.Max(0f, size.Y * 0.5f - radius)) : Vector3.Zero);
        shader.Set(_boxSizeLocation, kind == ShapeKind.Box && OutlineBoxes && !r.Translucent ? size : Vector3.Zero);
        var e = r.EmissionColor;
        shader.Set(_emissionLocation, new Vector3(e.R, e.G, e.B));
        shader.SetColor(RaylibConversions.ToRaylib(r.Color));
        RL.DrawMesh(_meshes.For(kind), shader.Material, RaylibConversions.ToRaylib(model));
    }

    private static Vector3 Rgb(GameColor c) => new(c.R, c.G, c.B);

    private void DisposeShapes()
    {
        _shapeShader?.Dispose();
        _shapeShader = null;
        _meshes.Dispose();
    }
}
