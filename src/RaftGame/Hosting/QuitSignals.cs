using System.Runtime.InteropServices;

namespace RaftGame.Hosting;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP (a shutdown, a logout, Ctrl+C, a closed terminal) ask the game to quit as closing its
/// window does: the frame loop ends at the next frame and the quit path runs, so the save is written and the log
/// closed. A second signal while that runs ends the process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private int _received;

    private QuitSignals()
    {
    }

    /// <summary>The signal that asked for the quit; none while no signal came.</summary>
    public PosixSignal? Received => Volatile.Read(ref _received) is var signal and not 0 ? (PosixSignal)signal : null;

    /// <summary>Starts listening; on a system without one of these signals the others still count.</summary>
    public static QuitSignals Listen()
    {
        var signals = new QuitSignals();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try { signals._registrations.Add(PosixSignalRegistration.Create(signal, signals.OnSignal)); }
            catch (PlatformNotSupportedException) { }
        }
        return signals;
    }

    /// <summary>As a signal would: asks the running game to quit.</summary>
    internal void Raise(PosixSignal signal) => Interlocked.CompareExchange(ref _received, (int)signal, 0);

    private void OnSignal(PosixSignalContext context)
    {
        // The first signal is the game's to answer; a second one, while the quit path runs, gets the default ending.
        context.Cancel = Interlocked.CompareExchange(ref _received, (int)context.Signal, 0) == 0;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }
}
