namespace Engine.Logging;

/// <summary>One run's log sinks; a line goes to each in the order they were added.</summary>
internal sealed class LogSinks
{
    private readonly List<ILogSink> _sinks = new();
    private readonly object _gate = new();

    public void Add(ILogSink sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    public void Remove(ILogSink sink)
    {
        lock (_gate) _sinks.Remove(sink);
    }

    /// <summary>Writes to every sink; a sink that fails (a full disk, a closed console) is skipped, never the game's end.</summary>
    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            foreach (var sink in _sinks)
            {
                try { sink.Write(level, message); }
                catch (Exception ex) when (ex is IOException or ObjectDisposedException or UnauthorizedAccessException or NotSupportedException) { }
            }
        }
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>An error line naming where the exception happened, then the exception, as <see cref="Log.Exception"/> writes it.</summary>
    public void Exception(Exception ex, string where) => Write(LogLevel.Error, $"Exception in {where}: {ex}");

    public void Clear()
    {
        lock (_gate) _sinks.Clear();
    }
}
