using Engine.App;
using Engine.Loop;
using Engine.Raylib;
using Engine.UI;
using RaftGame.CommandLine;

namespace RaftGame.Hosting;

/// <summary>
/// Runs the game in a desktop window: real time, the mouse and keyboard (plus any script), drawing in the frame's
/// drawing phase, focus and minimising as application events, and screenshots of chosen frames.
/// </summary>
public static class WindowHost
{
    /// <summary>Frame rate when the game sets none.</summary>
    public const int DefaultFrameRate = 60;

    /// <summary>Opens the window, boots, runs until the window closes, a limit or a quit request, quits; returns the exit code.</summary>
    /// <exception cref="CommandLineException">the input script cannot be read</exception>
    public static int Run(IGameSession session, GameOptions options) => Run(session, options, ScriptedInput.LoadFor(options));

    internal static int Run(IGameSession session, GameOptions options, InputScript script, QuitSignals? signals = null)
    {
        // The configuration files need no window to be read: a worker reads them while the fonts are rasterised here
        // (they need the window only to be uploaded) and the window opens.
        session.Prepare();
        var fonts = FontRasterising.Start();
        RaylibWindow window;
        try { window = RaylibWindow.Open(options.Width, options.Height, RaylibWindow.DefaultTitle, DefaultFrameRate); }
        catch (InvalidOperationException ex)
        {
            fonts.Dispose();
            Console.Error.WriteLine($"RaftGame: {ex.Message} Run with --headless to play without a window.");
            return 1;
        }

        using (window)
        {
            using var renderer = new RaylibRenderer(session.Render);
            using var ui = new RaylibInterfaceLayer(session.Render);
            ui.Load(fonts);
            renderer.AddLayer(ui);
            if (options.ShowFrameRate) renderer.AddLayer(new FrameRateLayer());
            var input = new RaylibInput();
            var scripted = new ScriptedInput(script);
            var shots = new ScreenshotSchedule(options.Screenshots);
            var limits = new RunLimits(options, signals);
            var hitches = new LoadHitchFilter(1f / DefaultFrameRate);
            var steady = new SteadyFrameRate();
            Action draw = renderer.DrawFrame;

            session.Input.SetKeyboardPresent(true);
            input.FocusChanged += session.SetFocus;
            input.MinimizedChanged += session.SetPaused;
            session.Loop.Render += draw;
            try
            {
                session.Boot();
                // Reading the configuration files and booting leave several megabytes of garbage that no collection
                // has reclaimed yet; collecting it here lets the first level's objects reuse that memory instead of
                // growing the heap further (about 3.5 MB less peak memory at start-up, a few milliseconds).
                GC.Collect();
                var clock = System.Diagnostics.Stopwatch.StartNew();
                var firstFrame = session.FrameCount;
                while (!window.ShouldClose && !limits.Reached(session, 1e-6))
                {
                    window.SetTargetFrameRate(Application.TargetFrameRate > 0 ? Application.TargetFrameRate : DefaultFrameRate);
                    input.Poll(session.Input);
                    scripted.Feed(session.FrameCount + 1, session.Input, window.Height);
                    Screen.SetSize(window.Width, window.Height);
                    var dt = options.FixedDeltaTimeGiven ? options.FixedDeltaTime : hitches.Next(window.FrameTime, session.ScenesLoaded);
                    var drawn = renderer.FramesDrawn;
                    session.Frame(dt);
                    // A frame that skipped drawing still has to be shown, or the window stops answering.
                    if (renderer.FramesDrawn == drawn) renderer.DrawFrame();
                    window.WaitForNextFrame();
                    limits.Advance(Math.Min(dt, FrameClock.MaximumDeltaTime));
                    shots.TakeDue(session.FrameCount);
                    steady.FrameEnded(clock.Elapsed.TotalSeconds, session.ScenesLoaded);
                }
                shots.ReportMissed(session.FrameCount);
                LogFrameRate(session.FrameCount - firstFrame, clock.Elapsed.TotalSeconds, steady, window);
            }
            finally
            {
                session.Loop.Render -= draw;
                session.Quit();
            }
        }
        return 0;
    }

    private static void LogFrameRate(int frames, double seconds, SteadyFrameRate steady, RaylibWindow window)
    {
        if (frames <= 0 || seconds <= 0.0) return;
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        var since = steady.Frames > 0 ? string.Create(invariant, $"; {steady.Rate:0.0} over the {steady.Frames} frames since the last scene load") : "";
        Engine.Logging.Log.Info(string.Create(invariant,
            $"Window {window.Width} x {window.Height}: {frames} frames in {seconds:0.00} s, {frames / seconds:0.0} frames per second{since}."));
    }
}
