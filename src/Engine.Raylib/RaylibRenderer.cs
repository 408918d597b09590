using System.Numerics;
using Engine.Rendering;
using Raylib_cs;
using GameColor = Engine.Maths.Color;
using GameCamera = Engine.Rendering.Camera;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws one frame: the sky gradient, the world's shapes from the main camera (solid ones, then see-through ones
/// farthest first), then the full-screen tints, then the flat layers on top. Shapes are lit per corner by a sun and a sky hemisphere and fade
/// into the horizon colour with distance, so simple shapes read as solid objects in a wide sea.
/// </summary>
public sealed partial class RaylibRenderer
{
    private static readonly GameColor DefaultBackground = new(0.06f, 0.32f, 0.42f);

    private readonly RenderSnapshot _frame;
    private readonly RenderList _renderList = new();
    private readonly List<IRaylibDrawLayer> _layers = new();
    private readonly RaylibEffectsDrawing _effects = new();
    private Vector3 _toSun = Vector3.Normalize(new Vector3(-0.45f, 1f, -0.55f));
    private Vector3 _viewPosition;
    private GameColor _fogColor;
    private float _fogStart;
    private float _fogEnd;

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
            var width = RL.GetScreenWidth();
            var height = RL.GetScreenHeight();
            var camera = _frame.MainCamera;
            var sky = _frame.Sky;
            DrawSky(camera, sky, width, height);
            if (camera is not null) DrawWorld(camera, sky);
            DrawScreenTints(width, height);
            for (var i = 0; i < _layers.Count; i++) _layers[i].Draw(_frame, width, height);
        }
        finally
        {
            RL.EndDrawing();
            IsDrawing = false;
            FramesDrawn++;
        }
    }

    /// <summary>Lays each enabled full-screen tint over the drawn world, in the order they were enabled.</summary>
    private void DrawScreenTints(int width, int height)
    {
        var tints = _frame.ScreenTints;
        for (var i = 0; i < tints.Count; i++)
        {
            var tint = tints[i];
            if (tint.Color.A <= 0f || !_frame.IsDrawn(tint)) continue;
            RL.DrawRectangle(0, 0, width, height, RaylibConversions.ToRaylib(tint.Color));
        }
    }

    private void DrawSky(GameCamera? camera, SkySettings? sky, int width, int height)
    {
        var top = sky?.Top ?? SkySettings.DefaultTop;
        var horizon = sky?.Horizon ?? SkySettings.DefaultHorizon;
        var below = camera?.BackgroundColor ?? DefaultBackground;
        RL.ClearBackground(RaylibConversions.ToRaylib(below));

        var horizonY = camera is null ? height * 0.45f : HorizonRow(camera, width, height);
        if (horizonY > 0f)
        {
            // The sky runs from the top colour at the window's top to the horizon colour at the horizon line.
            var visible = MathF.Min(horizonY, height);
            var bottom = GameColor.Lerp(top, horizon, visible / horizonY);
            RL.DrawRectangleGradientV(0, 0, width, (int)MathF.Ceiling(visible), RaylibConversions.ToRaylib(top), RaylibConversions.ToRaylib(bottom));
        }
        if (horizonY < height)
        {
            var from = (int)MathF.Max(0f, horizonY);
            RL.DrawRectangleGradientV(0, from, width, height - from, RaylibConversions.ToRaylib(horizon), RaylibConversions.ToRaylib(below));
        }
    }

    /// <summary>The window row (from the top) where the sea's far edge meets the sky.</summary>
    private static float HorizonRow(GameCamera camera, int width, int height)
    {
        var forward = camera.Transform.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        if (flat.LengthSquared() < 1e-8f) return forward.Y < 0f ? -1f : height + 1f;
        var far = camera.Transform.Position + Vector3.Normalize(flat) * 100000f;
        var screen = camera.WorldToScreenPoint(far with { Y = camera.Transform.Position.Y }, width, height);
        return height - screen.Y;
    }

    private void DrawWorld(GameCamera camera, SkySettings? sky)
    {
        _viewPosition = camera.Transform.Position;
        _fogColor = sky?.Horizon ?? SkySettings.DefaultHorizon;
        _fogStart = sky?.FogStart ?? SkySettings.DefaultFogStart;
        _fogEnd = MathF.Max(_fogStart + 0.01f, sky?.FogEnd ?? SkySettings.DefaultFogEnd);
        _frame.CollectShapes(_renderList, _viewPosition, camera.Transform.Forward);

        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        RL.BeginMode3D(RaylibConversions.ToRaylib(camera));
        Rlgl.DisableBackfaceCulling();
        var opaque = _renderList.Opaque;
        for (var i = 0; i < opaque.Length; i++) DrawShape(opaque[i]);
        _effects.DrawBeforeTranslucent(_frame, camera);

        var translucent = _renderList.Translucent;
        if (translucent.Length > 0)
        {
            // See-through shapes test depth but do not write it, so those behind still show through.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            for (var i = 0; i < translucent.Length; i++) DrawShape(translucent[i]);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }
        _effects.DrawAfterTranslucent();
        RL.EndMode3D();
        Rlgl.EnableBackfaceCulling();
    }
}
