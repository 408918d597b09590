using System.Numerics;
using Engine.Raylib.Shaders;
using Engine.Rendering;
using Raylib_cs;
using GameCamera = Engine.Rendering.Camera;
using GameColor = Engine.Maths.Color;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

public sealed partial class RaylibRenderer
{

    /// <summary>The backdrop's grid over the window: its colours change slowly, so a coarse grid is enough.</summary>
    private const int BackdropColumns = 8;
    private const int BackdropRows = 36;

    private WorldShader? _backdropShader;
    private WorldShader? _waterShader;
    private int _viewForwardLocation;
    private int _viewRightLocation;
    private int _viewUpLocation;
    private int _lensLocation;
    private int _backdropSkyTopLocation;
    private int _waterSkyTopLocation;
    private int _waveHeightLocation;
    private int _seaColorLocation;

    /// <summary>The sea's grid over the window: corners where their rays meet the water, spread evenly on the screen.</summary>
    private const int SurfaceColumns = 14;
    private const int SurfaceRows = 44;
    private readonly System.Numerics.Vector3[] _surfaceCorners = new System.Numerics.Vector3[(SurfaceColumns + 1) * (SurfaceRows + 1)];
    /// <summary>Where each corner is drawn: its ray moved onto the nearest line between the rasteriser's pixel blocks.</summary>
    private readonly System.Numerics.Vector3[] _surfaceDrawn = new System.Numerics.Vector3[(SurfaceColumns + 1) * (SurfaceRows + 1)];
    /// <summary>Whether each corner's view ray meets the water (rather than standing in on the horizon).</summary>
    private readonly bool[] _surfaceMeets = new bool[(SurfaceColumns + 1) * (SurfaceRows + 1)];


    private void EnsureSeaShaders()
    {
        if (_backdropShader is not null) return;
        _backdropShader = new WorldShader(ShaderSources.BackdropVertex, ShaderSources.BackdropFragment);
        _viewForwardLocation = _backdropShader.Location("viewForward");
        _viewRightLocation = _backdropShader.Location("viewRight");
        _viewUpLocation = _backdropShader.Location("viewUp");
        _lensLocation = _backdropShader.Location("lens");
        _backdropSkyTopLocation = _backdropShader.Location("skyTop");
        _waterShader = new WorldShader(ShaderSources.WaterVertex, ShaderSources.WaterFragment);
        _waterSkyTopLocation = _waterShader.Location("skyTop");
        _waveHeightLocation = _waterShader.Location("waveHeight");
        _seaColorLocation = _waterShader.Location("seaColor");
    }

    /// <summary>
    /// How many of the backdrop's rows, from the top, to draw: all of them, except from a camera above a sea, where the
    /// rows whose every view ray points below the horizon show only the sea's depths, which the surface then covers
    /// (three quarters opaque near by, wholly in the haze far off).
    /// </summary>
    private int BackdropRowsShown(GameCamera camera, SkySettings? sky, int width, int height)
    {
        var t = camera.Transform;
        // Only a camera upright enough that its rays point lower row by row down the window.
        if (sky is not { HasSea: true } || _look.ViewPosition.Y < 0f || t.Up.Y <= 0f) return BackdropRows;
        var tanHalf = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        var lensX = tanHalf * width / MathF.Max(1, height);
        // The highest a view ray along a row's top edge points, over the window's width.
        var across = MathF.Abs(t.Right.Y) * lensX;
        for (var row = 0; row < BackdropRows; row++)
        {
            var v = 1f - 2f * row / BackdropRows;
            var rise = t.Forward.Y + t.Up.Y * v * tanHalf + across;
            // A row stays while any of it may still show the sky or the horizon's haze; one more row is kept below.
            if (rise < -HorizonMargin) return Math.Min(BackdropRows, row + 1);
        }
        return BackdropRows;
    }

    /// <summary>Rays this far below level (in slope) show only the sea's depths in the backdrop.</summary>
    private const float HorizonMargin = 0.02f;

    /// <summary>The backdrop's colour for a camera above the water looking down close by (the water just under the surface).</summary>
    private GameColor WaterBelowSurface()
    {
        var t = 1f - MathF.Exp(-6f / _look.WaterLook.X);
        var c = Vector3.Lerp(_look.WaterShallow, _look.WaterDeep, t);
        return new GameColor(c.X, c.Y, c.Z);
    }

    /// <summary>
    /// The sky, or the water around a camera under the surface, behind everything: drawn after the solid shapes, on
    /// the far plane, so the depth test leaves out every pixel a shape already covers.
    /// </summary>
    private void DrawBackdrop(GameCamera camera, SkySettings? sky, int width, int height, int rows)
    {
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var view = Rlgl.GetMatrixModelview();
        // The window's pixels across and down; depths from 0 (near) to 1 (far), so a corner at z = -1 lies on the
        // far plane, where the cleared depth buffer still passes it and any shape fails it.
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, width, height, 0, 0, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthMask();
        // Every corner is opaque: with blending off, the rasteriser writes the colour without reading what is there.
        Rlgl.DisableColorBlend();
        DrawBackdropRows(camera, sky, width, height, rows);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthMask();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(view);
    }

    private void DrawBackdropRows(GameCamera camera, SkySettings? sky, int width, int height, int rows)
    {
        var shader = _backdropShader!;
        shader.SetFrame(_look);
        var t = camera.Transform;
        var tanHalf = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        shader.Set(_viewForwardLocation, RaylibConversions.ToRaylib(t.Forward));
        shader.Set(_viewRightLocation, RaylibConversions.ToRaylib(t.Right));
        shader.Set(_viewUpLocation, RaylibConversions.ToRaylib(t.Up));
        shader.Set(_lensLocation, new Vector2(tanHalf * width / MathF.Max(1, height), tanHalf));
        shader.Set(_backdropSkyTopLocation, Rgb(sky?.Top ?? SkySettings.DefaultTop));
        RL.BeginShaderMode(shader.Shader);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        for (var row = 0; row < rows; row++)
        {
            var y0 = row / (float)BackdropRows;
            var y1 = (row + 1) / (float)BackdropRows;
            Rlgl.CheckRenderBatchLimit(4 * BackdropColumns);
            for (var column = 0; column < BackdropColumns; column++)
            {
                var x0 = column / (float)BackdropColumns;
                var x1 = (column + 1) / (float)BackdropColumns;
                BackdropCorner(x0, y0, width, height);
                BackdropCorner(x0, y1, width, height);
                BackdropCorner(x1, y1, width, height);
                BackdropCorner(x1, y0, width, height);
            }
        }
        Rlgl.End();
        RL.EndShaderMode();
    }

    /// <summary>
    /// A corner of the backdrop's grid at a fraction across and down the window: drawn on the nearest line between the
    /// rasteriser's pixel blocks, coloured along the view ray through where it lies evenly spread (its texture
    /// coordinate holds that point in the window's -1 to 1 coordinates, y up).
    /// </summary>
    private static void BackdropCorner(float across, float down, int width, int height)
    {
        Rlgl.TexCoord2f(2f * across - 1f, 1f - 2f * down);
        Rlgl.Vertex3f(OnBlockEdge(across, width) * width, OnBlockEdge(down, height) * height, FarPlane);
    }

    /// <summary>The backdrop's depth in the window's projection: on the far plane.</summary>
    private const float FarPlane = -1f;

    /// <summary>
    /// The sea's surface, blended over what lies below it: a grid over the window whose corners are where their view
    /// rays meet the water, no farther than beyond the fog's end. A ray that misses the water (toward the sky, or down
    /// from under the surface) puts its corner on the horizon at that distance, so the surface runs right up to the
    /// horizon, where it has faded into the backdrop's colour: no step or line where the two meet.
    /// </summary>
    private void DrawSeaSurface(GameCamera camera, SkySettings sky, int width, int height)
    {
        var shader = _waterShader!;
        shader.SetFrame(_look);
        shader.Set(_waterSkyTopLocation, Rgb(sky.Top));
        shader.Set(_waveHeightLocation, sky.WaveHeight);
        var c = sky.SeaSurface;
        shader.Set(_seaColorLocation, new System.Numerics.Vector4(c.R, c.G, c.B, c.A));
        var t = camera.Transform;
        var eye = t.Position;
        var tanHalf = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        var lensX = tanHalf * width / MathF.Max(1, height);
        var reach = _look.FogRange.Y * 1.1f;
        for (var row = 0; row <= SurfaceRows; row++)
        for (var column = 0; column <= SurfaceColumns; column++)
        {
            // Rows are packed toward the horizon, where the water's distance changes fastest.
            var fy = Spread(row / (float)SurfaceRows);
            var fx = column / (float)SurfaceColumns;
            var v = 1f - 2f * fy;
            var u = -1f + 2f * fx;
            var ray = t.Forward + t.Right * (u * lensX) + t.Up * (v * tanHalf);
            var index = row * (SurfaceColumns + 1) + column;
            _surfaceCorners[index] = RaylibConversions.ToRaylib(WaterPoint(eye, ray, reach, out _surfaceMeets[index]));
            // Drawn with its lines on the rasteriser's block lines, but shaded where the evenly spread ray meets the
            // water, so the sea's waves and glints stay where they were and only the cells' edges move (under 2 pixels).
            var sv = 1f - 2f * OnBlockEdge(fy, height);
            var su = -1f + 2f * OnBlockEdge(fx, width);
            var sray = t.Forward + t.Right * (su * lensX) + t.Up * (sv * tanHalf);
            _surfaceDrawn[index] = RaylibConversions.ToRaylib(WaterPoint(eye, sray, reach, out _));
        }
        RL.BeginShaderMode(shader.Shader);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        for (var row = 0; row < SurfaceRows; row++)
        {
            Rlgl.CheckRenderBatchLimit(4 * SurfaceColumns);
            for (var column = 0; column < SurfaceColumns; column++)
            {
                var a = row * (SurfaceColumns + 1) + column;
                var b = a + SurfaceColumns + 1;
                // A cell none of whose rays meets the water lies wholly on the horizon's ring: a sliver folded on
                // itself that shows nothing, but costs the rasteriser as much as a row of water.
                if (!(_surfaceMeets[a] || _surfaceMeets[b] || _surfaceMeets[a + 1] || _surfaceMeets[b + 1])) continue;
                Corner(a);
                Corner(b);
                Corner(b + 1);
                Corner(a + 1);
            }
        }
        Rlgl.End();
        RL.EndShaderMode();
    }

    /// <summary>Where a view ray meets the water (<paramref name="meets"/>), or its point on the horizon <paramref name="reach"/> away.</summary>
    private static System.Numerics.Vector3 WaterPoint(System.Numerics.Vector3 eye, System.Numerics.Vector3 ray, float reach, out bool meets)
    {
        var flat = new System.Numerics.Vector3(ray.X, 0f, ray.Z);
        var flatLength = flat.Length();
        meets = false;
        if (ray.Y * eye.Y < 0f)
        {
            var distance = -eye.Y / ray.Y;
            meets = distance * flatLength <= reach;
            if (meets) return (eye + ray * distance) with { Y = 0f };
        }
        if (flatLength < 1e-5f) return eye with { Y = 0f };
        return (eye + flat / flatLength * reach) with { Y = 0f };
    }

    /// <summary>A corner of the sea's grid: drawn where its block-aligned ray meets the water, shaded where its own ray does.</summary>
    private void Corner(int index)
    {
        var shade = _surfaceCorners[index];
        Rlgl.TexCoord2f(shade.X, shade.Z);
        var p = _surfaceDrawn[index];
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>
    /// A fraction of the window's width or height moved to the nearest line between the rasteriser's 4 x 4 pixel
    /// blocks (the window's own edges stay): a block then lies wholly in one cell of the sea's grid, instead of being
    /// walked once for each cell it straddles. Lines keep their order; two may meet, leaving a cell with no pixels.
    /// </summary>
    internal static float OnBlockEdge(float fraction, int pixels)
    {
        if (fraction <= 0f || fraction >= 1f || pixels < 8) return fraction;
        return Math.Clamp(MathF.Round(fraction * pixels / 4f) * 4f, 4f, pixels - 4f) / pixels;
    }

    /// <summary>Screen rows from the top (0) to the bottom (1), closer together near the top.</summary>
    internal static float Spread(float fraction) => fraction * fraction * (1.6f - 0.6f * fraction);

    private void DisposeSea()
    {
        _backdropShader?.Dispose();
        _waterShader?.Dispose();
        _marks.Dispose();
        _backdropShader = null;
        _waterShader = null;
    }
}
