using RaftGame.CommandLine;

namespace RaftGame.Hosting;

/// <summary>
/// When a run ends on its own: after --frames frames, after --seconds of game time, when the game asks, or when a
/// quit signal came.
/// </summary>
internal sealed class RunLimits
{
    private readonly int? _frames;
    private readonly double? _seconds;
    private readonly QuitSignals? _signals;
    private bool _signalLogged;

    public RunLimits(GameOptions options, QuitSignals? signals = null)
    {
        _frames = options.Frames;
        _seconds = options.Seconds;
        _signals = signals;
    }

    /// <summary>Seconds of (unscaled) game time run so far.</summary>
    public double Elapsed { get; private set; }

    public void Advance(double seconds) => Elapsed += seconds;

    public bool Reached(IGameSession session, double tolerance)
    {
        if (session.QuitRequested) return true;
        if (_signals?.Received is { } signal)
        {
            if (!_signalLogged) Engine.Logging.Log.Info($"{signal} received: the game quits as if its window were closed.");
            _signalLogged = true;
            return true;
        }
        if (_frames is { } frames && session.FrameCount >= frames) return true;
        return _seconds is { } seconds && Elapsed >= seconds - tolerance;
    }
}
