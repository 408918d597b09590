using RaftGame.CommandLine;

namespace RaftGame.Hosting;

/// <summary>When a run ends on its own: after --frames frames, after --seconds of game time, or when the game asks.</summary>
internal sealed class RunLimits
{
    private readonly int? _frames;
    private readonly double? _seconds;

    public RunLimits(GameOptions options)
    {
        _frames = options.Frames;
        _seconds = options.Seconds;
    }

    /// <summary>Seconds of (unscaled) game time run so far.</summary>
    public double Elapsed { get; private set; }

    public void Advance(double seconds) => Elapsed += seconds;

    public bool Reached(IGameSession session, double tolerance)
    {
        if (session.QuitRequested) return true;
        if (_frames is { } frames && session.FrameCount >= frames) return true;
        return _seconds is { } seconds && Elapsed >= seconds - tolerance;
    }
}
