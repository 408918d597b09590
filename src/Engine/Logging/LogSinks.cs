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

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            foreach (var sink in _sinks) sink.Write(level, message);
        }
    }

    public void Clear()
    {
        lock (_gate) _sinks.Clear();
    }
}
