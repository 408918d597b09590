using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// One font face's glyphs rasterised into an atlas of coverage (one byte a pixel) with its mipmaps, all in memory;
/// needs no window, so it can be made before the window opens. The atlas is drawn through the interface shader's text
/// mode, which reads the coverage as alpha. <see cref="Upload"/> turns it into a font on the window's thread.
/// The mipmaps are filtered here rather than by the graphics driver, which under software OpenGL spends longer
/// setting that up than the filtering itself takes.
/// </summary>
internal sealed unsafe class RasterisedFace : IDisposable
{
    /// <summary>Empty pixels around each glyph in the atlas, so filtered edges do not bleed into neighbours.</summary>
    private const int GlyphPadding = 4;

    private readonly int _size;
    private readonly int _glyphCount;
    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;

    private RasterisedFace(int size, int glyphCount, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        _size = size;
        _glyphCount = glyphCount;
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
    }

    /// <summary>The face in <paramref name="path"/> at <paramref name="size"/> pixels, or null when the file is missing or unreadable.</summary>
    public static RasterisedFace? Rasterise(string path, int size, int[] codepoints)
    {
        if (!File.Exists(path)) return null;
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }

        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs = RL.LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;

        Rectangle* recs = null;
        var atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        // Drawing reads only the atlas; the per-glyph bitmaps would only hold memory.
        for (var i = 0; i < codepoints.Length; i++)
        {
            RL.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        if (atlas.Data is null)
        {
            RL.UnloadFontData(glyphs, codepoints.Length);
            RL.MemFree(recs);
            return null;
        }
        var coverage = atlas.Format == PixelFormat.UncompressedGrayAlpha ? Coverage(atlas, UsedHeight(recs, codepoints.Length, atlas.Height)) : atlas;
        if (coverage.Data != atlas.Data) RL.UnloadImage(atlas);
        RL.ImageMipmaps(&coverage);
        return new RasterisedFace(size, codepoints.Length, glyphs, recs, coverage);
    }

    /// <summary>The atlas rows down to the lowest glyph and its padding, rounded up to a multiple of four.</summary>
    private static int UsedHeight(Rectangle* recs, int count, int atlasHeight)
    {
        var bottom = 0f;
        for (var i = 0; i < count; i++) bottom = MathF.Max(bottom, recs[i].Y + recs[i].Height);
        var rows = ((int)MathF.Ceiling(bottom) + GlyphPadding + 3) & ~3;
        return Math.Clamp(rows, 1, atlasHeight);
    }

    /// <summary>
    /// The top <paramref name="rows"/> of a grey-and-alpha atlas as one byte of coverage per pixel: the grey is always
    /// white, so the alpha is all a glyph needs, and the atlas takes half the memory (a third of it when the rows
    /// below the last glyph are left out). The atlas itself when there is no memory for the copy.
    /// </summary>
    private static Image Coverage(Image atlas, int rows)
    {
        var width = atlas.Width;
        var source = (byte*)atlas.Data;
        var target = (byte*)RL.MemAlloc((uint)(width * rows));
        if (target is null) return atlas;
        for (var i = 0; i < width * rows; i++) target[i] = source[2 * i + 1];
        return new Image { Data = target, Width = width, Height = rows, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }

    /// <summary>The font, its atlas uploaded with every mipmap; needs the open window. Call once.</summary>
    public Font Upload()
    {
        if (_glyphs is null) throw new InvalidOperationException("The face was uploaded already.");
        var font = new Font
        {
            BaseSize = _size,
            GlyphCount = _glyphCount,
            GlyphPadding = GlyphPadding,
            Texture = RL.LoadTextureFromImage(_atlas),
            Recs = _recs,
            Glyphs = _glyphs,
        };
        RL.UnloadImage(_atlas);
        _atlas = default;
        // The font owns the glyphs and rectangles now; unloading the font frees them.
        _glyphs = null;
        _recs = null;
        return font;
    }

    /// <summary>Frees what was not uploaded; nothing after <see cref="Upload"/>.</summary>
    public void Dispose()
    {
        if (_glyphs is null) return;
        RL.UnloadImage(_atlas);
        RL.UnloadFontData(_glyphs, _glyphCount);
        RL.MemFree(_recs);
        _atlas = default;
        _glyphs = null;
        _recs = null;
    }
}
