using System.Numerics;
using Engine.App;
using Engine.Effects;
using Engine.Rendering;
using Raylib_cs;
using GameColor = Engine.Maths.Color;
using GameCamera = Engine.Rendering.Camera;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws the effects inside the 3D pass: outlines and lines right after the solid shapes, then particles as soft,
/// camera-facing discs, farthest first, blended and without writing depth. Particles below the water line go
/// before the see-through shapes so the water's surface covers them; the rest go after, on top. Buffers are reused,
/// so a frame allocates nothing once they have grown. Lines and outlines are in RaylibEffectsDrawing.Lines.cs and
/// RaylibEffectsDrawing.Outlines.cs.
/// </summary>
internal sealed partial class RaylibEffectsDrawing
{
    private const int DiscTextureSize = 64;
    private static readonly Comparison<ParticleDraw> FarthestFirst = static (a, b) => b.Depth.CompareTo(a.Depth);

    private ParticleDraw[] _below = new ParticleDraw[256];
    private ParticleDraw[] _above = new ParticleDraw[256];
    private int _belowCount;
    private int _aboveCount;
    private RenderSnapshot _frame = null!;
    private Texture2D _disc;
    private bool _discLoaded;
    private Vector3 _viewPosition;
    private Vector3 _viewForward;
    private Vector3 _viewRight;
    private Vector3 _viewUp;

    /// <summary>Height of the water's surface: particles under it are drawn before see-through shapes.</summary>
    public float WaterLevel { get; set; }

    /// <summary>Draws outlines and lines, gathers this frame's particles and draws those under the water line.</summary>
    public void DrawBeforeTranslucent(RenderSnapshot frame, GameCamera camera, float time)
    {
        _frame = frame;
        var t = camera.Transform;
        _viewPosition = t.Position;
        _viewForward = t.Forward;
        _viewRight = t.Right;
        _viewUp = t.Up;
        DrawOutlines();
        DrawLines();
        GatherParticles();
        if (_viewPosition.Y < WaterLevel) GatherMotes(time);
        DrawParticles(_below, _belowCount);
    }

    /// <summary>Draws the particles above the water line; call after the see-through shapes.</summary>
    public void DrawAfterTranslucent() => DrawParticles(_above, _aboveCount);

    private void GatherParticles()
    {
        _belowCount = 0;
        _aboveCount = 0;
        var systems = _frame.ParticleSystems;
        for (var s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            if (system.ParticleCount == 0 || !_frame.IsDrawn(system)) continue;
            var local = system.SimulationSpace == SimulationSpace.Local;
            var scale = local ? AverageScale(system.Transform.LossyScale) : 1f;
            var particles = system.Particles;
            for (var i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                var size = system.SizeOf(p) * scale;
                var color = system.ColorOf(p);
                if (size <= 0f || color.A <= 0.003f) continue;
                var position = local ? system.Transform.TransformPoint(p.Position) : p.Position;
                var depth = Vector3.Dot(position - _viewPosition, _viewForward);
                if (depth <= 0f) continue;
                var draw = new ParticleDraw(position, size, color, depth);
                if (position.Y < WaterLevel) Append(ref _below, ref _belowCount, draw);
                else Append(ref _above, ref _aboveCount, draw);
            }
        }
        _below.AsSpan(0, _belowCount).Sort(FarthestFirst);
        _above.AsSpan(0, _aboveCount).Sort(FarthestFirst);
    }

    private void DrawParticles(ParticleDraw[] draws, int count)
    {
        if (count == 0) return;
        EnsureDisc();
        var right = RaylibConversions.ToRaylib(_viewRight);
        var up = RaylibConversions.ToRaylib(_viewUp);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(_disc.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < count; i++)
        {
            ref readonly var d = ref draws[i];
            var c = RaylibConversions.ToRaylib(d.Color);
            var centre = RaylibConversions.ToRaylib(d.Position);
            var half = d.Size * 0.5f;
            var r = right * half;
            var u = up * half;
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Corner(centre - r + u, 0f, 0f);
            Corner(centre - r - u, 0f, 1f);
            Corner(centre + r - u, 1f, 1f);
            Corner(centre + r + u, 1f, 0f);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>A white disc, solid in the middle and fading to clear at the rim, made once on the first draw.</summary>
    private void EnsureDisc()
    {
        if (_discLoaded) return;
        var image = RL.GenImageColor(DiscTextureSize, DiscTextureSize, new Color(255, 255, 255, 0));
        var centre = (DiscTextureSize - 1) * 0.5f;
        for (var y = 0; y < DiscTextureSize; y++)
        {
            for (var x = 0; x < DiscTextureSize; x++)
            {
                var r = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / (DiscTextureSize * 0.5f);
                var edge = Math.Clamp((r - 0.45f) / 0.55f, 0f, 1f);
                var alpha = 1f - edge * edge * (3f - 2f * edge);
                RL.ImageDrawPixel(ref image, x, y, new Color((byte)255, (byte)255, (byte)255, (byte)(alpha * 255f)));
            }
        }
        _disc = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.SetTextureFilter(_disc, TextureFilter.Bilinear);
        _discLoaded = true;
    }

    private static float AverageScale(Vector3 scale) => (MathF.Abs(scale.X) + MathF.Abs(scale.Y) + MathF.Abs(scale.Z)) / 3f;

    private static void Append(ref ParticleDraw[] items, ref int count, in ParticleDraw item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }

    private readonly record struct ParticleDraw(Vector3 Position, float Size, GameColor Color, float Depth);
}
