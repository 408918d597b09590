using System.Numerics;
using Engine.App;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws the interface over the world: the commands of the last layout pass in order, pictures as shapes made in
/// code (or PNG textures) and texts in the game's TrueType font. Installs its font as the interface's text measurer.
/// </summary>
public sealed partial class RaylibInterfaceLayer : IRaylibDrawLayer, IDisposable
{
    /// <summary>Copies of a text drawn around it to make its dark edge.</summary>
    private const int OutlineSteps = 8;

    private readonly Dictionary<string, Texture2D> _textures = new();
    private readonly RenderSnapshot _frame;
    private RaylibFonts? _fonts;
    private InterfaceShapes? _shapes;
    private int _windowHeight;

    /// <summary>A layer for the run whose snapshot it is given.</summary>
    public RaylibInterfaceLayer(RenderSnapshot frame) => _frame = frame ?? throw new ArgumentNullException(nameof(frame));

    /// <summary>Loads the fonts now (a window must be open) and makes them the interface's measurer.</summary>
    /// <param name="rasterising">the fonts' faces, started before the window opened; null rasterises them now</param>
    public void Load(FontRasterising? rasterising = null)
    {
        if (_fonts is not null)
        {
            rasterising?.Dispose();
            return;
        }
        _fonts = RaylibFonts.Load(rasterising);
        _shapes = new InterfaceShapes();
        _frame.TextMeasurer = _fonts;
    }

    public void Draw(RenderSnapshot frame, int screenWidth, int screenHeight)
    {
        Load();
        _windowHeight = screenHeight;
        _shapes!.Window = new Vector2(screenWidth, screenHeight);
        var commands = frame.InterfaceCommands;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            if (!MayShow(command, screenWidth, screenHeight)) continue;
            if (command.Image is { } image) DrawImage(image, command);
            else if (command.Text is { } text)
            {
                _shapes!.BeginText();
                DrawText(text, command);
            }
        }
        _shapes!.End();
    }

    public void Dispose()
    {
        if (ReferenceEquals(_frame.TextMeasurer, _fonts)) _frame.TextMeasurer = null;
        _fonts?.Dispose();
        _fonts = null;
        _shapes?.Dispose();
        _shapes = null;
        foreach (var texture in _textures.Values) RL.UnloadTexture(texture);
        _textures.Clear();
    }

    private void DrawText(Engine.UI.Text text, in UiDrawCommand command)
    {
        var font = _fonts!.FaceFor(text.Bold);
        var pivot = ToWindow(command.Pivot);
        var topLeft = ToWindow(command.TextOrigin);
        // The library turns text about "origin", measured from the text's top-left corner.
        var origin = pivot - topLeft;
        var edge = text.OutlineColor;
        if (edge.A > 0f && text.OutlineWidth > 0f)
        {
            // The edge fades with the text: its alpha takes the share of the text's own alpha that reached the command.
            var fade = text.Color.A > 1e-4f ? command.Color.A / text.Color.A : command.Color.A;
            var edgeColor = RaylibConversions.ToRaylib(edge with { A = Math.Clamp(edge.A * fade, 0f, 1f) });
            var width = MathF.Max(1f, command.FontPixels * text.OutlineWidth);
            for (var i = 0; i < OutlineSteps; i++)
            {
                var angle = MathF.Tau * i / OutlineSteps;
                var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * width;
                RL.DrawTextPro(font, text.Value, pivot + offset, origin, -command.Rotation, command.FontPixels, 0f, edgeColor);
            }
        }
        RL.DrawTextPro(font, text.Value, pivot, origin, -command.Rotation, command.FontPixels, 0f, RaylibConversions.ToRaylib(command.Color));
    }

    /// <summary>A screen point (pixels from the bottom-left) as a window point (from the top-left).</summary>
    private Vector2 ToWindow(Vector2 screen) => RaylibConversions.ToWindow(screen, _windowHeight);

    private bool TryGetTexture(string path, out Texture2D texture)
    {
        if (_textures.TryGetValue(path, out texture)) return texture.Id != 0;
        texture = File.Exists(path) ? RL.LoadTexture(path) : default;
        if (texture.Id != 0) RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        _textures[path] = texture;
        return texture.Id != 0;
    }
}
