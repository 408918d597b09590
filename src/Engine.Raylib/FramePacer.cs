namespace Engine.Raylib;

/// <summary>
/// Keeps frames to a steady rate: each frame is due one period after the one before, so a frame that ends late is
/// made up by the next waits instead of slowing the rate. Frames that fall more than <see cref="MostBehind"/> behind
/// (a load, a long stall) start the count again from the last one's end, so a slow stretch is not followed by a
/// long burst of catching up.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>How far behind the frames may fall and still catch up.</summary>
    public const double MostBehind = 0.1;

    private double _due = double.NaN;

    /// <summary>Seconds to wait after a frame that ended at <paramref name="now"/> (seconds on any steady clock), at <paramref name="framesPerSecond"/> (0 or less: no wait).</summary>
    public double WaitAfter(double now, int framesPerSecond)
    {
        if (framesPerSecond <= 0)
        {
            _due = double.NaN;
            return 0.0;
        }
        var period = 1.0 / framesPerSecond;
        _due = double.IsNaN(_due) || now - _due > MostBehind ? now + period : _due + period;
        return Math.Max(0.0, _due - now);
    }
}
