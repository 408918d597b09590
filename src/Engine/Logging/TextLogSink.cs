namespace Engine.Logging;

/// <summary>Writes log lines to a text writer (the console) and optionally to a file.</summary>
public sealed class TextLogSink : ILogSink, IDisposable
{
    private readonly TextWriter _writer;
    private readonly bool _ownsWriter;

    public TextLogSink(TextWriter writer, bool ownsWriter = false)
    {
        _writer = writer;
        _ownsWriter = ownsWriter;
    }

    public static TextLogSink ToFile(string path)
    {
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        return new TextLogSink(new StreamWriter(stream) { AutoFlush = true }, ownsWriter: true);
    }

    public void Write(LogLevel level, string message)
    {
        var prefix = level switch { LogLevel.Warning => "Warning: ", LogLevel.Error => "Error: ", _ => string.Empty };
        _writer.WriteLine(prefix + message);
    }

    public void Dispose()
    {
        if (_ownsWriter) _writer.Dispose();
    }
}
