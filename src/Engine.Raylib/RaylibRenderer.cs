using System.Numerics;
using Engine.App;
using Engine.Raylib.Shaders;
using Engine.Rendering;
using Raylib_cs;
using GameColor = Engine.Maths.Color;
using GameCamera = Engine.Rendering.Camera;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws one frame: the world's shapes from the main camera (solid ones nearest first, then the backdrop of sky, or of
/// the water around a camera under the surface, in the pixels they left empty, then the sea's surface and the
/// see-through shapes farthest first), then
/// the full-screen tints folded into one pass, then the flat layers on top. Shapes share one mesh per kind and one shader that lights them by a sun and the sky and
/// fades them into the horizon, or into the water along the part of the view under the surface.
/// </summary>
public sealed partial class RaylibRenderer : IDisposable
{
    private static readonly GameColor DefaultBackground = new(0.06f, 0.32f, 0.42f);
    private static readonly GameColor RimLight = new(0.55f, 0.80f, 0.90f);

    private readonly RenderSnapshot _frame;
    private readonly RenderList _renderList = new();
    private readonly List<IRaylibDrawLayer> _layers = new();
    private readonly RaylibEffectsDrawing _effects = new();
    private Vector3 _toSun = Vector3.Normalize(new Vector3(-0.45f, 1f, -0.55f));
    private WorldLook _look;
    private int _width;
    private int _height;
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();

    /// <summary>A renderer of the run whose snapshot it is given.</summary>
    public RaylibRenderer(RenderSnapshot frame) => _frame = frame ?? throw new ArgumentNullException(nameof(frame));

    /// <summary>The direction toward the sun, in the game's world.</summary>
    public Vector3 SunDirection
    {
        get => _toSun;
        set => _toSun = value.LengthSquared() > 0f ? Vector3.Normalize(value) : Vector3.UnitY;
    }

    /// <summary>Boxes get darker edges, so planks and beams read one by one.</summary>
    public bool OutlineBoxes { get; set; } = true;

    /// <summary>Frames drawn so far; a host compares it to see whether the game drew this frame.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>True between the start and the end of a frame's drawing.</summary>
    public bool IsDrawing { get; private set; }

    public void AddLayer(IRaylibDrawLayer layer)
    {
        if (!_layers.Contains(layer)) _layers.Add(layer);
    }

    public void RemoveLayer(IRaylibDrawLayer layer) => _layers.Remove(layer);

    /// <summary>Draws a whole frame of the loaded scenes and shows it.</summary>
    public void DrawFrame()
    {
        if (IsDrawing) return;
        IsDrawing = true;
        RL.BeginDrawing();
        try
        {
            var width = _width = RL.GetScreenWidth();
            var height = _height = RL.GetScreenHeight();
            var camera = _frame.MainCamera;
            var sky = _frame.Sky;
            var tint = FoldedTints();
            if (TintFold.Hides(tint))
            {
                // The tints hide the whole world: it is not drawn at all, only their colour.
                RL.ClearBackground(RaylibConversions.ToRaylib(tint with { A = 1f }));
            }
            else if (camera is null)
            {
                RL.ClearBackground(RaylibConversions.ToRaylib(DefaultBackground));
                DrawPlainSky(sky, width, height);
            }
            else
            {
                EnsureShapeShader();
                EnsureSeaShaders();
                SetLook(camera, sky);
                var backdropRows = BackdropRowsShown(camera, sky, width, height);
                // Below the rows drawn lies only sea, whose surface is drawn over it: the clear colour stands in
                // for the water's colour there, a pass over most of the window saved.
                RL.ClearBackground(RaylibConversions.ToRaylib(backdropRows < BackdropRows ? WaterBelowSurface() : camera.BackgroundColor));
                DrawWorld(camera, sky, backdropRows);
            }
            if (tint.A > 0f && !TintFold.Hides(tint)) RL.DrawRectangle(0, 0, width, height, RaylibConversions.ToRaylib(tint));
            for (var i = 0; i < _layers.Count; i++) _layers[i].Draw(_frame, width, height);
        }
        finally
        {
            RL.EndDrawing();
            IsDrawing = false;
            FramesDrawn++;
        }
    }

    /// <summary>
    /// The enabled full-screen tints, laid in the order they were enabled, as one: the world gets one pass over it
    /// however many are on, and none at all when they hide it.
    /// </summary>
    private GameColor FoldedTints()
    {
        var fold = TintFold.None;
        var tints = _frame.ScreenTints;
        for (var i = 0; i < tints.Count; i++)
        {
            var tint = tints[i];
            if (tint.Color.A <= 0f || !_frame.IsDrawn(tint)) continue;
            fold = TintFold.Then(fold, tint.Color);
        }
        return fold;
    }

    public void Dispose()
    {
        DisposeShapes();
        DisposeSea();
    }

    private static void DrawPlainSky(SkySettings? sky, int width, int height)
    {
        var top = RaylibConversions.ToRaylib(sky?.Top ?? SkySettings.DefaultTop);
        var horizon = RaylibConversions.ToRaylib(sky?.Horizon ?? SkySettings.DefaultHorizon);
        RL.DrawRectangleGradientV(0, 0, width, height, top, horizon);
    }

    private void SetLook(GameCamera camera, SkySettings? sky)
    {
        var fogStart = sky?.FogStart ?? SkySettings.DefaultFogStart;
        _look = new WorldLook
        {
            ViewPosition = RaylibConversions.ToRaylib(camera.Transform.Position),
            ToSun = RaylibConversions.ToRaylib(_toSun),
            FogColor = Rgb(sky?.Horizon ?? SkySettings.DefaultHorizon),
            FogRange = new Vector2(fogStart, MathF.Max(fogStart + 0.01f, sky?.FogEnd ?? SkySettings.DefaultFogEnd)),
            WaterShallow = Rgb(sky?.WaterShallow ?? DefaultBackground),
            WaterDeep = Rgb(sky?.WaterDeep ?? DefaultBackground),
            RimColor = Rgb(RimLight),
            WaterLook = new Vector2(MathF.Max(1f, sky?.WaterDarkening ?? 45f), MathF.Max(1f, sky?.WaterVisibility ?? 35f)),
            Time = (float)(_clock.Elapsed.TotalSeconds % 3600.0),
        };
    }

    private void DrawWorld(GameCamera camera, SkySettings? sky, int backdropRows)
    {
        _frame.CollectShapes(_renderList, camera.Transform.Position, camera.Transform.Forward);

        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        RL.BeginMode3D(RaylibConversions.ToRaylib(camera));
        Rlgl.DisableBackfaceCulling();
        _shapeShader!.SetFrame(_look);
        var view = ViewVolume.Of(camera, _width, _height);
        var pixelsPerUnit = _height / (2f * MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f));
        GatherShapes(_renderList.Opaque, _renderList.Translucent, view, pixelsPerUnit);
        DrawOpaque();
        // The backdrop goes behind the solid shapes, after them: it fills only the pixels they left empty.
        DrawBackdrop(camera, sky, _width, _height, backdropRows);
        _effects.DrawBeforeTranslucent(_frame, camera, _look.Time);

        // See-through things test depth but do not write it, so those behind still show through.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        if (sky is { HasSea: true })
        {
            DrawSeaSurface(camera, sky, _width, _height);
            Rlgl.DrawRenderBatchActive();
            DrawWaterMarks(_opaqueSorted.AsSpan(0, _renderList.Opaque.Length), _look.Time);
        }
        DrawTranslucent();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        _effects.DrawAfterTranslucent();
        RL.EndMode3D();
        Rlgl.EnableBackfaceCulling();
    }
}
