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
    private const int CullFront = 0;
    private const int CullBack = 1;
    private static readonly Comparison<RenderItem> NearestFirst = static (a, b) => a.Depth.CompareTo(b.Depth);
    private static readonly int KindCount = Enum.GetValues<ShapeKind>().Length;

    private readonly ShapeMeshLibrary _meshes = new();
    private RenderItem[] _opaqueSorted = new RenderItem[256];
    // One bucket per kind of shape and detail, finest first, and per way round (mirrored shapes second).
    private static readonly int Details = ShapeMeshes.Details;
    private readonly Matrix4x4[][] _instances = new Matrix4x4[KindCount * Details * 2][];
    private readonly int[] _instanceCounts = new int[KindCount * Details * 2];
    private readonly int[] _instanceFirst = new int[KindCount * Details * 2];
    /// <summary>This frame's see-through shapes to draw, farthest first: each one's kind and where its instance lies.</summary>
    private (ShapeKind Shape, int First)[] _translucentDraws = new (ShapeKind, int)[64];
    private int _translucentCount;
    private readonly Matrix4x4[] _single = new Matrix4x4[1];
    /// <summary>Room for a busy frame's shapes at first; it grows on the first frame that needs more.</summary>
    private readonly InstanceBuffer _instanceBuffer = new(1024);
    private WorldShader? _shapeShader;
    private int _boxEdgesLocation;

    private unsafe void EnsureShapeShader()
    {
        if (_shapeShader is not null) return;
        _meshes.EnsureLoaded();
        _shapeShader = new WorldShader(ShaderSources.ShapeVertex, ShaderSources.ShapeFragment);
        var shader = _shapeShader.Shader;
        // Instances take their placement from this attribute instead of the model matrix.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocationAttrib(shader, "instanceTransform");
        _boxEdgesLocation = _shapeShader.Location("boxEdges");
        _shapeShader.Set(_shapeShader.Location("edgeShade"), EdgeShade);
        for (var k = 0; k < _instances.Length; k++) _instances[k] = new Matrix4x4[64];
    }

    /// <summary>
    /// Gathers the frame's shapes and sends all their instances to the graphics card in one write, before any is
    /// drawn: the solid ones by kind of shape and detail, each kind's instances nearest first, and the see-through ones
    /// one by one, farthest first. A shape wholly outside the view is left out.
    /// </summary>
    private void GatherShapes(ReadOnlySpan<RenderItem> opaque, ReadOnlySpan<RenderItem> translucent, in ViewVolume view, float pixelsPerUnitAtUnitDistance)
    {
        var pixelsPerUnit = MathF.Max(pixelsPerUnitAtUnitDistance, 1f);
        if (_opaqueSorted.Length < opaque.Length) _opaqueSorted = new RenderItem[Math.Max(opaque.Length, _opaqueSorted.Length * 2)];
        opaque.CopyTo(_opaqueSorted);
        var sorted = _opaqueSorted.AsSpan(0, opaque.Length);
        sorted.Sort(NearestFirst);
        Array.Clear(_instanceCounts);
        _instanceBuffer.BeginFrame();
        var throughSea = ThroughSea(_frame.Sky, _look.ViewPosition.Y);
        for (var i = 0; i < sorted.Length; i++)
        {
            ref readonly var item = ref sorted[i];
            var world = ShapeToWorld(item, out var bounds);
            if (!view.Sees(world.Translation, bounds)) continue;
            // The size in pixels across its round section, at its depth, picks the detail of its mesh; wholly under
            // the sea's surface, only what the surface lets through counts, one detail coarser at most.
            var pixels = ShapeMeshes.RoundAcross(item.Renderer.Shape, item.Renderer.Size) * pixelsPerUnit / MathF.Max(item.Depth, 0.01f);
            var detail = world.Translation.Y + bounds < 0f
                ? ShapeMeshes.DetailUnder(item.Renderer.Shape, pixels, throughSea)
                : ShapeMeshes.DetailFor(item.Renderer.Shape, pixels);
            var instance = Instance(item, world, out var mirrored);
            var bucket = ((int)item.Renderer.Shape * Details + detail) * 2 + (mirrored ? 1 : 0);
            ref var list = ref _instances[bucket];
            ref var count = ref _instanceCounts[bucket];
            if (count == list.Length) Array.Resize(ref list, list.Length * 2);
            list[count++] = instance;
        }
        for (var k = 0; k < _instances.Length; k++)
            _instanceFirst[k] = _instanceCounts[k] == 0 ? 0 : _instanceBuffer.Add(_instances[k].AsSpan(0, _instanceCounts[k]));

        if (_translucentDraws.Length < translucent.Length) _translucentDraws = new (ShapeKind, int)[Math.Max(translucent.Length, _translucentDraws.Length * 2)];
        _translucentCount = 0;
        for (var i = 0; i < translucent.Length; i++)
        {
            ref readonly var item = ref translucent[i];
            var world = ShapeToWorld(item, out var bounds);
            if (!view.Sees(world.Translation, bounds)) continue;
            _single[0] = Instance(item, world, out _);
            _translucentDraws[_translucentCount++] = (item.Renderer.Shape, _instanceBuffer.Add(_single));
        }
        _instanceBuffer.Upload();
    }

    /// <summary>
    /// How much of a shape wholly under the water shows through the sea's surface to a camera at height
    /// <paramref name="eyeY"/> above it: the surface's own colour covers the rest, so the shape's outline is seen that
    /// much fainter, and a coarser detail keeps its error as small to the eye. 1 with no sea surface between.
    /// </summary>
    internal static float ThroughSea(SkySettings? sky, float eyeY)
    {
        if (sky is not { HasSea: true } || eyeY <= 0f) return 1f;
        return Math.Clamp(1f - sky.SeaSurface.A, 0f, 1f);
    }

    /// <summary>
    /// The solid shapes gathered, in one draw per kind of shape and detail, so the depth test throws away what is
    /// hidden before it is shaded and many shapes cost little more than a few; each shape's far side, which its near
    /// side always hides, is culled before it is rasterised.
    /// </summary>
    private void DrawOpaque()
    {
        var shader = _shapeShader!;
        for (var k = 0; k < _instances.Length; k++)
        {
            if (_instanceCounts[k] == 0) continue;
            var kind = (ShapeKind)(k / 2 / Details);
            shader.Set(_boxEdgesLocation, kind == ShapeKind.Box && OutlineBoxes ? 1f : 0f);
            var mesh = _meshes.For(kind, k / 2 % Details);
            // A closed shape's far side is always behind its near side: only the side facing the camera is drawn.
            // A mirrored shape's corners run the other way round; a plane has no far side to hide.
            if (kind == ShapeKind.Plane) Rlgl.DisableBackfaceCulling();
            else
            {
                Rlgl.EnableBackfaceCulling();
                Rlgl.SetCullFace(k % 2 == 0 ? CullBack : CullFront);
            }
            _instanceBuffer.Draw(mesh, shader.Shader, _instanceFirst[k], _instanceCounts[k]);
        }
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>The see-through shapes gathered, each on its own, so the farthest-first order holds.</summary>
    private void DrawTranslucent()
    {
        var shader = _shapeShader!;
        shader.Set(_boxEdgesLocation, 0f);
        for (var i = 0; i < _translucentCount; i++)
        {
            var (shape, first) = _translucentDraws[i];
            _instanceBuffer.Draw(_meshes.For(shape), shader.Shader, first, 1);
        }
    }

    /// <summary>
    /// The instance's matrix as the shader reads it, column by column, its spare bottom row holding its look: colour
    /// and emission as packed 8-bit channels, alpha (plus 256 when its edges are shaded), and a capsule's body length
    /// over its radius.
    /// </summary>
    private static Matrix4x4 Instance(in RenderItem item, in Matrix4x4 world, out bool mirrored)
    {
        var r = item.Renderer;
        mirrored = world.GetDeterminant() < 0f;
        var m = RaylibConversions.ToRaylib(world);
        var c = r.Color;
        m.M41 = Pack(c);
        m.M42 = Pack(r.EmissionColor);
        m.M43 = Byte(c.A) + (r.Translucent ? 0f : 256f);
        m.M44 = r.Shape == ShapeKind.Capsule ? CapsuleBody(r.Size) : -1f;
        return Matrix4x4.Transpose(m);
    }

    /// <summary>
    /// The unit shape's placement in the world: stretched by the shape's size, then placed by the object's matrix; a
    /// capsule keeps round caps: it is scaled by its radius and its body is stretched per corner. Also the radius of
    /// a ball around the placement's centre that holds the whole shape.
    /// </summary>
    private static Matrix4x4 ShapeToWorld(in RenderItem item, out float bounds)
    {
        var size = item.Renderer.Size;
        var isCapsule = item.Renderer.Shape == ShapeKind.Capsule;
        var radius = CapsuleRadius(size);
        var world = (isCapsule ? Matrix4x4.CreateScale(radius) : Matrix4x4.CreateScale(size)) * item.LocalToWorld;
        // A unit shape lies within the cube of side 1 (a corner 0.866 from its centre); a unit capsule is a ball of
        // radius 1 with its halves its body length apart.
        var local = isCapsule ? 1f + CapsuleBody(size) : 0.8661f;
        var stretch = MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared()));
        bounds = local * MathF.Sqrt(stretch);
        return world;
    }

    private static float CapsuleRadius(Vector3 size) => MathF.Max(size.X * 0.5f, 1e-4f);

    /// <summary>A capsule's body length between its two halves' centres, over its radius.</summary>
    private static float CapsuleBody(Vector3 size)
    {
        var radius = CapsuleRadius(size);
        return MathF.Max(0f, size.Y * 0.5f - radius) / radius;
    }

    private static float Pack(GameColor c) => Byte(c.R) * 65536f + Byte(c.G) * 256f + Byte(c.B);

    private static float Byte(float channel) => MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    private static Vector3 Rgb(GameColor c) => new(c.R, c.G, c.B);

    private void DisposeShapes()
    {
        _instanceBuffer.Dispose();
        _shapeShader?.Dispose();
        _shapeShader = null;
        _meshes.Dispose();
    }
}
