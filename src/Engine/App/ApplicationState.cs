using System.Reflection;

namespace Engine.App;

/// <summary>One run's application settings and life, read and written through <see cref="Application"/>.</summary>
internal sealed class ApplicationState
{
    /// <summary>The executable's version, read once: it is the same for every run of the process.</summary>
    private static readonly string AssemblyVersion = ReadVersion();

    public int TargetFrameRate = -1;
    public bool RunInBackground;
    public BackgroundLoadingPriority BackgroundLoadingPriority = BackgroundLoadingPriority.Normal;
    public int MaxQueuedFrames = -1;
    public int VSyncCount = 1;
    public string Version = AssemblyVersion;
    public bool IsHeadless;
    public string DataPath = Path.GetTempPath();
    public bool IsFocused = true;
    public bool IsPaused;
    public bool QuitRequested;
    public Action? Quitting;
    public Action? DebugPauseRequested;

    private static string ReadVersion()
    {
        var assembly = Assembly.GetEntryAssembly() ?? typeof(Application).Assembly;
        var info = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(info)) return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        var plus = info.IndexOf('+');
        return plus > 0 ? info[..plus] : info;
    }
}
