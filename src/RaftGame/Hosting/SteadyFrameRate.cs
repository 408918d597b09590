namespace RaftGame.Hosting;

/// <summary>
/// The window's frame rate away from scene loads: the frames after the last load, leaving out the ones whose time
/// the load took (the frames <see cref="LoadHitchFilter"/> caps), so a long first level frame does not pull a run's
/// figure under the rate the game holds while it is played.
/// </summary>
internal sealed class SteadyFrameRate
{
    // Tells the frames after a load the same way the frame times are capped; its times are not used.
    private readonly LoadHitchFilter _loads = new(0f);
    private double _from;
    private double _last;

    /// <summary>Frames counted since the last load.</summary>
    public int Frames { get; private set; }

    /// <summary>Frames a second over the counted frames; 0 before any.</summary>
    public double Rate => Frames > 0 && _last > _from ? Frames / (_last - _from) : 0.0;

    /// <summary>A frame ended <paramref name="seconds"/> into the run, after <paramref name="scenesLoaded"/> loads so far.</summary>
    public void FrameEnded(double seconds, int scenesLoaded)
    {
        _last = seconds;
        _loads.Next(0f, scenesLoaded);
        if (_loads.LastWasCapped)
        {
            Frames = 0;
            _from = seconds;
            return;
        }
        Frames++;
    }
}
