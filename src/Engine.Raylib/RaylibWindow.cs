using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The game's desktop window: resizable, multisampled on a graphics card (not under software OpenGL, where four
/// samples a pixel cost most of the frame rate), and deaf to Escape (the game decides what Escape does).
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    public const string DefaultTitle = "RaftGame";

    private readonly FramePacer _pacer = new();
    private readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    private int _targetFrameRate = -1;
    private bool _open;

    private RaylibWindow() { }

    /// <summary>Opens the window at the given size; <paramref name="targetFrameRate"/> of 0 or less means as fast as it can.</summary>
    public static RaylibWindow Open(int width, int height, string title = DefaultTitle, int targetFrameRate = 60)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(SoftwareRendering() ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        RL.InitWindow(width, height, title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetWindowMinSize(160, 240);
        var window = new RaylibWindow { _open = true };
        window.SetTargetFrameRate(targetFrameRate);
        return window;
    }

    /// <summary>True when OpenGL is asked to draw in software (LIBGL_ALWAYS_SOFTWARE), as on a machine without a graphics card.</summary>
    public static bool SoftwareRendering()
    {
        var value = Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE");
        return value is not null && value != "0" && !value.Equals("false", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Width of the drawing area in screen pixels.</summary>
    public int Width => RL.GetScreenWidth();

    public int Height => RL.GetScreenHeight();

    /// <summary>The user asked to close the window (its close button; Escape does not count).</summary>
    public bool ShouldClose => RL.WindowShouldClose();

    public bool IsFocused => RL.IsWindowFocused();

    public bool IsMinimized => RL.IsWindowMinimized();

    /// <summary>Seconds the last frame took, as the window measured it.</summary>
    public float FrameTime => RL.GetFrameTime();

    /// <summary>Caps the frame rate; 0 or less uncaps it. Cheap to call every frame with the same value.</summary>
    public void SetTargetFrameRate(int framesPerSecond)
    {
        var fps = Math.Max(0, framesPerSecond);
        if (fps == _targetFrameRate) return;
        _targetFrameRate = fps;
        // The window keeps the rate itself (see WaitForNextFrame): the library's own wait drifts a little late every
        // frame, which held a 60 fps cap to about 59.8.
        RL.SetTargetFPS(0);
    }

    /// <summary>
    /// Waits, after a frame has been shown, until the next frame is due at the target rate. The wait counts toward
    /// the next frame's <see cref="FrameTime"/>.
    /// </summary>
    public void WaitForNextFrame()
    {
        var wait = _pacer.WaitAfter(_clock.Elapsed.TotalSeconds, _targetFrameRate);
        // Whole milliseconds, rounded up: a frame starts a little late rather than early, and the next wait makes up for it.
        if (wait > 0.0) Thread.Sleep((int)Math.Ceiling(wait * 1000.0));
    }

    public void Close()
    {
        if (!_open) return;
        _open = false;
        RL.CloseWindow();
    }

    public void Dispose() => Close();
}
