using System.Numerics;
using Engine.Raylib.Shaders;
using Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws the interface's code-made pictures as quads through one smooth-edge shader, so neighbouring pictures share
/// one batch; the shader is switched off (<see cref="End"/>) before text or a texture is drawn. Each corner carries
/// the shape's kind and parameter in its z and runs its texture coordinate from -1 to 1 across the quad.
/// </summary>
internal sealed class InterfaceShapes : IDisposable
{
    /// <summary>Pixels added around a quad so the faded edge is not cut.</summary>
    private const float Margin = 1.5f;
    private const float DegreesToRadians = MathF.PI / 180f;

    private readonly Shader _shader;
    private readonly int _sweepLocation;
    private bool _active;

    public InterfaceShapes()
    {
        _shader = RL.LoadShaderFromMemory(ShaderSources.InterfaceVertex, ShaderSources.InterfaceFragment);
        if (!RL.IsShaderValid(_shader)) throw new InvalidOperationException("The interface shader did not compile (see the log).");
        _sweepLocation = RL.GetShaderLocation(_shader, "sweep");
        RL.SetShaderValue(_shader, _sweepLocation, Vector3.Zero, ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, RL.GetShaderLocation(_shader, "margin"), Margin, ShaderUniformDataType.Float);
    }

    /// <summary>The whole picture of <paramref name="sprite"/> (a plain rectangle when null) filling <paramref name="rect"/>.</summary>
    public void Draw(Sprite? sprite, Rectangle rect, Color color) => Quad(sprite, rect, color);

    /// <summary>The part of the picture a turn from <paramref name="startDegrees"/> through <paramref name="sweepDegrees"/> covers (window angles, clockwise from the right).</summary>
    public void DrawSwept(Sprite? sprite, Rectangle rect, Color color, float startDegrees, float sweepDegrees)
    {
        Begin();
        Rlgl.DrawRenderBatchActive();
        RL.SetShaderValue(_shader, _sweepLocation, new Vector3(startDegrees * DegreesToRadians, sweepDegrees * DegreesToRadians, 1f), ShaderUniformDataType.Vec3);
        Quad(sprite, rect, color);
        Rlgl.DrawRenderBatchActive();
        RL.SetShaderValue(_shader, _sweepLocation, Vector3.Zero, ShaderUniformDataType.Vec3);
    }

    /// <summary>Back to the library's own shader, for text and textures.</summary>
    public void End()
    {
        if (!_active) return;
        _active = false;
        RL.EndShaderMode();
    }

    public void Dispose()
    {
        End();
        RL.UnloadShader(_shader);
    }

    private void Begin()
    {
        if (_active) return;
        _active = true;
        RL.BeginShaderMode(_shader);
    }

    private void Quad(Sprite? sprite, Rectangle rect, Color color)
    {
        Begin();
        var (kind, parameter) = Code(sprite);
        var half = new Vector2(rect.Width * 0.5f, rect.Height * 0.5f);
        var centre = new Vector2(rect.X, rect.Y) + half;
        var code = -(kind + parameter * 0.999f) / 8f;
        var extent = half + new Vector2(Margin);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Corner(centre, extent, -1f, -1f, code);
        Corner(centre, extent, -1f, 1f, code);
        Corner(centre, extent, 1f, 1f, code);
        Corner(centre, extent, 1f, -1f, code);
        Rlgl.End();
    }

    private static void Corner(Vector2 centre, Vector2 extent, float u, float v, float code)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(centre.X + u * extent.X, centre.Y + v * extent.Y, code);
    }

    /// <summary>The shape's number in the shader and its one parameter.</summary>
    private static (int Kind, float Parameter) Code(Sprite? sprite) => (sprite?.Shape ?? SpriteShape.Rect) switch
    {
        SpriteShape.RoundedRect => (1, sprite!.CornerRadius),
        SpriteShape.Circle => (2, 0f),
        SpriteShape.Ring => (3, sprite!.Thickness),
        SpriteShape.Triangle => (4, 0f),
        SpriteShape.Arrow => (5, 0f),
        SpriteShape.SoftCircle => (6, 0f),
        _ => (0, 0f),
    };
}
