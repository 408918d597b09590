namespace Engine.Logging;

/// <summary>The engine log: every line goes to each sink (the console, log.txt, a test's recorder).</summary>
public static class Log
{
    private static readonly List<ILogSink> Sinks = new();
    private static readonly object Gate = new();

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) Sinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) Sinks.Remove(sink);
    }

    public static void Info(string? message) => Write(LogLevel.Info, message ?? string.Empty);

    public static void Warning(string? message) => Write(LogLevel.Warning, message ?? string.Empty);

    public static void Error(string? message) => Write(LogLevel.Error, message ?? string.Empty);

    /// <summary>An error line naming where the exception happened, then the exception.</summary>
    public static void Exception(Exception ex, string where) => Write(LogLevel.Error, $"Exception in {where}: {ex}");

    /// <summary>Writes to every sink; a sink that fails (a full disk, a closed console) is skipped, never the game's end.</summary>
    public static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            foreach (var sink in Sinks)
            {
                try { sink.Write(level, message); }
                catch (Exception ex) when (ex is IOException or ObjectDisposedException or UnauthorizedAccessException or NotSupportedException) { }
            }
        }
    }
}

public interface ILogSink
{
    void Write(LogLevel level, string message);
}
