namespace Engine.Raylib;

/// <summary>
/// The interface's two faces being rasterised on worker threads. Rasterising needs no window, so a host starts it
/// before opening the window and the fonts are ready, or nearly, by the time the window is; <see cref="RaylibFonts.Load"/>
/// then only uploads them. Disposing frees a face that was never taken.
/// </summary>
public sealed class FontRasterising : IDisposable
{
    private readonly Task<RasterisedFace?> _regular;
    private readonly Task<RasterisedFace?> _bold;
    private bool _regularTaken;
    private bool _boldTaken;

    private FontRasterising(Task<RasterisedFace?> regular, Task<RasterisedFace?> bold)
    {
        _regular = regular;
        _bold = bold;
    }

    /// <summary>Starts rasterising both faces from the output folder.</summary>
    public static FontRasterising Start()
    {
        var codepoints = RaylibFonts.Codepoints();
        // One worker for both: each thread that allocates gets its own native heap, which keeps memory after the work.
        var regular = Rasterise(RaylibFonts.RegularFile, codepoints);
        var bold = regular.ContinueWith(_ => RasteriseFile(RaylibFonts.BoldFile, codepoints), TaskScheduler.Default);
        return new FontRasterising(regular, bold);
    }

    /// <summary>The regular face once rasterised, or null when its file is missing or unreadable; the caller owns it.</summary>
    internal RasterisedFace? TakeRegular()
    {
        _regularTaken = true;
        return _regular.GetAwaiter().GetResult();
    }

    /// <summary>The bold face once rasterised, or null; the caller owns it.</summary>
    internal RasterisedFace? TakeBold()
    {
        _boldTaken = true;
        return _bold.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        if (!_regularTaken) TakeRegular()?.Dispose();
        if (!_boldTaken) TakeBold()?.Dispose();
    }

    private static Task<RasterisedFace?> Rasterise(string relativePath, int[] codepoints) =>
        Task.Run(() => RasteriseFile(relativePath, codepoints));

    private static RasterisedFace? RasteriseFile(string relativePath, int[] codepoints) =>
        RasterisedFace.Rasterise(Path.Combine(AppContext.BaseDirectory, relativePath), RaylibFonts.LoadSize, codepoints);
}
