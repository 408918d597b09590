namespace Engine.Logging;

/// <summary>
/// The engine log of the current run: every line goes to each of its sinks (the console, log.txt, a test's
/// recorder). A line written where no run is current (a worker thread) goes to the standard error stream.
/// </summary>
public static class Log
{
    /// <summary>Adds a sink to the current run's log.</summary>
    public static void AddSink(ILogSink sink) => App.EngineContext.Current.Log.Add(sink);

    public static void RemoveSink(ILogSink sink) => App.EngineContext.Current.Log.Remove(sink);

    public static void Info(string? message) => Write(LogLevel.Info, message ?? string.Empty);

    public static void Warning(string? message) => Write(LogLevel.Warning, message ?? string.Empty);

    public static void Error(string? message) => Write(LogLevel.Error, message ?? string.Empty);

    /// <summary>An error line naming where the exception happened, then the exception.</summary>
    public static void Exception(Exception ex, string where) => Write(LogLevel.Error, $"Exception in {where}: {ex}");

    public static void Write(LogLevel level, string message) => Write(App.EngineContext.CurrentOrNull?.Log, level, message);

    private static void Write(LogSinks? sinks, LogLevel level, string message)
    {
        if (sinks is not null) sinks.Write(level, message);
        else Console.Error.WriteLine($"[{level}] {message}");
    }
}

public interface ILogSink
{
    void Write(LogLevel level, string message);
}
