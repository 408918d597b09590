namespace Engine.Raylib;

/// <summary>
/// The interface's two faces, rasterised. Rasterising needs no window, so a host does it before opening the window;
/// <see cref="RaylibFonts.Load"/> then only uploads them. Disposing frees a face that was never taken.
/// </summary>
public sealed class FontRasterising : IDisposable
{
    private RasterisedFace? _regular;
    private RasterisedFace? _bold;

    private FontRasterising(RasterisedFace? regular, RasterisedFace? bold)
    {
        _regular = regular;
        _bold = bold;
    }

    /// <summary>Rasterises both faces from the output folder, on the calling thread.</summary>
    public static FontRasterising Start()
    {
        // Not on a worker while the window opens: each thread that allocates gets a native heap of its own, which
        // keeps about 4 MB after the work, and the two faces take only a few tens of milliseconds.
        var codepoints = RaylibFonts.Codepoints();
        return new FontRasterising(RasteriseFile(RaylibFonts.RegularFile, codepoints), RasteriseFile(RaylibFonts.BoldFile, codepoints));
    }

    /// <summary>The regular face, or null when its file is missing or unreadable; the caller owns it.</summary>
    internal RasterisedFace? TakeRegular()
    {
        var face = _regular;
        _regular = null;
        return face;
    }

    /// <summary>The bold face, or null; the caller owns it.</summary>
    internal RasterisedFace? TakeBold()
    {
        var face = _bold;
        _bold = null;
        return face;
    }

    public void Dispose()
    {
        TakeRegular()?.Dispose();
        TakeBold()?.Dispose();
    }

    private static RasterisedFace? RasteriseFile(string relativePath, int[] codepoints) =>
        RasterisedFace.Rasterise(Path.Combine(AppContext.BaseDirectory, relativePath), RaylibFonts.LoadSize, codepoints);
}
