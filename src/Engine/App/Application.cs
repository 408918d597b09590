using System.Reflection;

namespace Engine.App;

/// <summary>The application's settings and life: frame rate, background running, version, quitting.</summary>
public static class Application
{
    /// <summary>Frames per second the window host aims at; -1 for as fast as it can.</summary>
    public static int TargetFrameRate { get; set; } = -1;

    public static bool RunInBackground { get; set; }

    public static BackgroundLoadingPriority BackgroundLoadingPriority { get; set; } = BackgroundLoadingPriority.Normal;

    /// <summary>Frames the renderer may queue ahead; -1 leaves it to the platform.</summary>
    public static int MaxQueuedFrames { get; set; } = -1;

    public static int VSyncCount { get; set; } = 1;

    /// <summary>The game's version, from the executable's assembly.</summary>
    public static string Version { get; set; } = ReadVersion();

    public static bool IsEditor => false;

#if DEBUG
    public static bool IsDevelopmentBuild => true;
#else
    public static bool IsDevelopmentBuild => false;
#endif

    /// <summary>True on machines that have a keyboard; the desktop always has one.</summary>
    public static bool IsHeadless { get; set; }

    /// <summary>The folder where the save, the log and the analytics record live.</summary>
    public static string DataPath { get; set; } = Path.GetTempPath();

    public static bool IsFocused { get; internal set; } = true;

    public static bool IsPaused { get; internal set; }

    /// <summary>Set once something asked the application to quit.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Raised once when the application quits, after the components' quit callbacks.</summary>
    public static event Action? Quitting;

    /// <summary>Raised when game code asks for the debug pause (a development aid: game time stops or goes on).</summary>
    public static event Action? DebugPauseRequested;

    /// <summary>Asks for the debug pause: the first request stops game time, the next lets it run again.</summary>
    public static void RequestDebugPause() => DebugPauseRequested?.Invoke();

    /// <summary>Asks the host to end the game after this frame; the quit path then runs.</summary>
    public static void Quit() => QuitRequested = true;

    internal static void RaiseQuitting()
    {
        var handlers = Quitting;
        handlers?.Invoke();
    }

    /// <summary>Back to start-up values; used when a runtime shuts down.</summary>
    internal static void Reset()
    {
        TargetFrameRate = -1;
        RunInBackground = false;
        BackgroundLoadingPriority = BackgroundLoadingPriority.Normal;
        MaxQueuedFrames = -1;
        VSyncCount = 1;
        IsFocused = true;
        IsPaused = false;
        QuitRequested = false;
        Quitting = null;
        DebugPauseRequested = null;
    }

    private static string ReadVersion()
    {
        var assembly = Assembly.GetEntryAssembly() ?? typeof(Application).Assembly;
        var info = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(info)) return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        var plus = info.IndexOf('+');
        return plus > 0 ? info[..plus] : info;
    }
}
