using System.Numerics;
using Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The interface's two faces (regular and bold), loaded once at a large size and scaled down when drawn, and the
/// measurer the interface places text with. Falls back to the library's built-in font when a file is missing.
/// </summary>
public sealed class RaylibFonts : ITextMeasurer, IDisposable
{
    /// <summary>Pixel size the glyphs are rasterised at; smaller text is filtered down from it.</summary>
    public const int LoadSize = 80;

    public const string RegularFile = "Fonts/DejaVuSans.ttf";
    public const string BoldFile = "Fonts/DejaVuSans-Bold.ttf";

    private bool _ownsRegular;
    private bool _ownsBold;

    private RaylibFonts(Font regular, bool ownsRegular, Font bold, bool ownsBold)
    {
        Regular = regular;
        Bold = bold;
        _ownsRegular = ownsRegular;
        _ownsBold = ownsBold;
    }

    public Font Regular { get; }

    public Font Bold { get; }

    /// <summary>Loads both faces from the output folder; needs an open window.</summary>
    /// <param name="rasterising">faces already being rasterised (started before the window opened), or null to rasterise them now</param>
    public static RaylibFonts Load(FontRasterising? rasterising = null)
    {
        using var faces = rasterising ?? FontRasterising.Start();
        var regular = LoadFace(faces.TakeRegular(), out var ownsRegular);
        var bold = LoadFace(faces.TakeBold(), out var ownsBold);
        if (!ownsBold && ownsRegular) bold = regular;
        return new RaylibFonts(regular, ownsRegular, bold, ownsBold);
    }

    public Font FaceFor(bool bold) => bold ? Bold : Regular;

    public unsafe Vector2 Measure(string text, float fontSize, bool bold)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f) return Vector2.Zero;
        var font = FaceFor(bold);
        var scale = fontSize / font.BaseSize;
        var lines = 1;
        var longest = 0f;
        var line = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                lines++;
                line = 0f;
                continue;
            }
            var index = RL.GetGlyphIndex(font, c);
            var glyph = font.Glyphs[index];
            line += glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width + glyph.OffsetX;
            if (line > longest) longest = line;
        }
        return new Vector2(longest * scale, lines * fontSize);
    }

    public void Dispose()
    {
        if (_ownsBold && !Bold.Equals(Regular)) RL.UnloadFont(Bold);
        if (_ownsRegular) RL.UnloadFont(Regular);
        _ownsRegular = _ownsBold = false;
    }

    private static Font LoadFace(RasterisedFace? face, out bool owned)
    {
        var font = face?.Upload() ?? default;
        if (face is not null && RL.IsFontValid(font) && font.BaseSize > 0)
        {
            RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            owned = true;
            return font;
        }
        if (face is not null) RL.UnloadFont(font);
        owned = false;
        return RL.GetFontDefault();
    }

    /// <summary>Western European letters with their accents, and the few symbols the interface uses.</summary>
    internal static int[] Codepoints()
    {
        var list = new List<int>(256);
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 255; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2605, 0x2764 });
        return list.ToArray();
    }
}
