using System.Numerics;
using Engine.Raylib.Shaders;
using Engine.Rendering;
using Raylib_cs;
using GameCamera = Engine.Rendering.Camera;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

public sealed partial class RaylibRenderer
{
    /// <summary>Width of the sea's surface around the camera; its far edge is well inside the fog.</summary>
    private const float SeaExtent = 420f;

    /// <summary>The backdrop's grid over the window: its colours change slowly, so a coarse grid is enough.</summary>
    private const int BackdropColumns = 12;
    private const int BackdropRows = 48;

    private WorldShader? _backdropShader;
    private WorldShader? _waterShader;
    private int _viewForwardLocation;
    private int _viewRightLocation;
    private int _viewUpLocation;
    private int _lensLocation;
    private int _backdropSkyTopLocation;
    private int _waterSkyTopLocation;
    private int _waveHeightLocation;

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
    }

    /// <summary>The sky, or the water around a camera under the surface, behind everything, one pixel at a time.</summary>
    private void DrawBackdrop(GameCamera camera, SkySettings? sky, int width, int height)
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
        for (var row = 0; row < BackdropRows; row++)
        {
            var y0 = height * row / (float)BackdropRows;
            var y1 = height * (row + 1) / (float)BackdropRows;
            Rlgl.CheckRenderBatchLimit(4 * BackdropColumns);
            for (var column = 0; column < BackdropColumns; column++)
            {
                var x0 = width * column / (float)BackdropColumns;
                var x1 = width * (column + 1) / (float)BackdropColumns;
                Rlgl.Vertex2f(x0, y0);
                Rlgl.Vertex2f(x0, y1);
                Rlgl.Vertex2f(x1, y1);
                Rlgl.Vertex2f(x1, y0);
            }
        }
        Rlgl.End();
        RL.EndShaderMode();
    }

    /// <summary>The sea's surface as one wide sheet centred under the camera, blended over what lies below it.</summary>
    private void DrawSeaSurface(GameCamera camera, SkySettings sky)
    {
        var shader = _waterShader!;
        shader.SetFrame(_look);
        shader.Set(_waterSkyTopLocation, Rgb(sky.Top));
        shader.Set(_waveHeightLocation, sky.WaveHeight);
        shader.SetColor(RaylibConversions.ToRaylib(sky.SeaSurface));
        var at = camera.Transform.Position;
        var place = Matrix4x4.CreateScale(SeaExtent, 1f, SeaExtent) * Matrix4x4.CreateTranslation(at.X, 0f, at.Z);
        RL.DrawMesh(_meshes.SeaGrid, shader.Material, RaylibConversions.ToRaylib(place));
    }

    private void DisposeSea()
    {
        _backdropShader?.Dispose();
        _waterShader?.Dispose();
        _backdropShader = null;
        _waterShader = null;
    }
}
