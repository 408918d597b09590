using Engine.Logging;

namespace Game.Scripts.Core.Debug;

/// <summary>The game's tagged log: "[QuorinDebug]: " before each message, each level only when the core settings allow it.</summary>
public class CoreDebug
{
    private const string Tag = "[QuorinDebug]: ";

    public static void Log(string? message) => Write(DebugMode.Log, LogLevel.Info, message);

    public static void LogWarning(string? message) => Write(DebugMode.LogWarning, LogLevel.Warning, message);

    public static void LogError(string? message) => Write(DebugMode.LogError, LogLevel.Error, message);

    private static void Write(DebugMode flag, LogLevel level, string? message)
    {
        // Without a settings asset the flags count as 0: nothing is written.
        var debug = QuorinCoreSettings.Instance?.Debug ?? 0;
        if ((debug & flag) == 0) return;
        Engine.Logging.Log.Write(level, Tag + message);
    }
}
