namespace RaftGame.Hosting;

/// <summary>
/// Keeps a scene load out of the game's frame time in a window run. A load makes the frame that runs it, and the
/// first frame of the new scene, take far longer than a frame should; fed to the game as it is, that time would
/// swallow the start of its timers and tweens (the spawn's zoom, the splash's moment). The two frames after a load
/// count as at most one ordinary frame each.
/// </summary>
internal sealed class LoadHitchFilter
{
    /// <summary>Frames after a load whose time is capped.</summary>
    public const int CappedFrames = 2;

    private readonly float _ordinaryFrame;
    private int _loadsSeen;
    private int _framesSinceLoad;

    /// <param name="ordinaryFrame">the longest a frame after a load may count, in seconds</param>
    public LoadHitchFilter(float ordinaryFrame)
    {
        _ordinaryFrame = ordinaryFrame;
        _framesSinceLoad = CappedFrames;
    }

    /// <summary>Whether the last frame given to <see cref="Next"/> was one of the frames after a load.</summary>
    public bool LastWasCapped { get; private set; }

    /// <summary>The frame time to give the game for a frame that measured <paramref name="measured"/> seconds, after <paramref name="scenesLoaded"/> loads so far.</summary>
    public float Next(float measured, int scenesLoaded)
    {
        if (scenesLoaded != _loadsSeen)
        {
            _loadsSeen = scenesLoaded;
            _framesSinceLoad = 0;
        }
        LastWasCapped = _framesSinceLoad < CappedFrames;
        if (!LastWasCapped) return measured;
        _framesSinceLoad++;
        return Math.Min(measured, _ordinaryFrame);
    }
}
