using Engine.Logging;
using Engine.UI;
using RaftGame.CommandLine;

namespace RaftGame.Hosting;

/// <summary>
/// Runs the game with no window: frames advance by the fixed frame time, the real-time clock follows them, input
/// comes only from the script. The same seed and script give the same run.
/// </summary>
public static class HeadlessHost
{
    /// <summary>Boots, runs frames until a limit or a quit request, then runs the quit path; returns the exit code.</summary>
    /// <exception cref="CommandLineException">the input script cannot be read</exception>
    public static int Run(IGameSession session, GameOptions options) => Run(session, options, ScriptedInput.LoadFor(options));

    internal static int Run(IGameSession session, GameOptions options, InputScript script, QuitSignals? signals = null)
    {
        var dt = options.FixedDeltaTime;
        Screen.SetSize(options.Width, options.Height);
        var limits = new RunLimits(options, signals);
        var scripted = new ScriptedInput(script);
        session.Input.SetKeyboardPresent(scripted.HasKeys);
        session.Loop.Clock.RealTimeSource = () => limits.Elapsed;
        if (options.Screenshots.Count > 0) Log.Warning("--screenshot is ignored by a headless run: there is no window to capture.");

        session.Boot();
        try
        {
            while (!limits.Reached(session, dt * 1e-3))
            {
                scripted.Feed(session.FrameCount + 1, session.Input, options.Height);
                session.Frame(dt);
                limits.Advance(dt);
            }
        }
        finally { session.Quit(); }
        return 0;
    }
}
