namespace Engine.App;

/// <summary>The application's settings and life: frame rate, background running, version, quitting (of the current run).</summary>
public static class Application
{
    private static ApplicationState State => EngineContext.Current.Application;

    /// <summary>Frames per second the window host aims at; -1 for as fast as it can.</summary>
    public static int TargetFrameRate { get => State.TargetFrameRate; set => State.TargetFrameRate = value; }

    public static bool RunInBackground { get => State.RunInBackground; set => State.RunInBackground = value; }

    public static BackgroundLoadingPriority BackgroundLoadingPriority { get => State.BackgroundLoadingPriority; set => State.BackgroundLoadingPriority = value; }

    /// <summary>Frames the renderer may queue ahead; -1 leaves it to the platform.</summary>
    public static int MaxQueuedFrames { get => State.MaxQueuedFrames; set => State.MaxQueuedFrames = value; }

    public static int VSyncCount { get => State.VSyncCount; set => State.VSyncCount = value; }

    /// <summary>The game's version, from the executable's assembly.</summary>
    public static string Version { get => State.Version; set => State.Version = value; }

    public static bool IsEditor => false;

#if DEBUG
    public static bool IsDevelopmentBuild => true;
#else
    public static bool IsDevelopmentBuild => false;
#endif

    /// <summary>True for a run with no window.</summary>
    public static bool IsHeadless { get => State.IsHeadless; set => State.IsHeadless = value; }

    /// <summary>The folder where the save, the log and the analytics record live.</summary>
    public static string DataPath { get => State.DataPath; set => State.DataPath = value; }

    public static bool IsFocused { get => State.IsFocused; internal set => State.IsFocused = value; }

    public static bool IsPaused { get => State.IsPaused; internal set => State.IsPaused = value; }

    /// <summary>Set once something asked the application to quit.</summary>
    public static bool QuitRequested => State.QuitRequested;

    /// <summary>Raised once when the application quits, after the components' quit callbacks.</summary>
    public static event Action? Quitting
    {
        add => State.Quitting += value;
        remove => State.Quitting -= value;
    }

    /// <summary>Raised when game code asks for the debug pause (a development aid: game time stops or goes on).</summary>
    public static event Action? DebugPauseRequested
    {
        add => State.DebugPauseRequested += value;
        remove => State.DebugPauseRequested -= value;
    }

    /// <summary>Asks for the debug pause: the first request stops game time, the next lets it run again.</summary>
    public static void RequestDebugPause() => State.DebugPauseRequested?.Invoke();

    /// <summary>Asks the host to end the game after this frame; the quit path then runs.</summary>
    public static void Quit() => State.QuitRequested = true;

    internal static void RaiseQuitting()
    {
        var handlers = State.Quitting;
        handlers?.Invoke();
    }
}
