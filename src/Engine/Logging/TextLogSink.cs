using System.Diagnostics;
using System.Globalization;

namespace Engine.Logging;

/// <summary>
/// Writes log lines to a text writer: the console (warnings and errors only, by default for a player) or a log file
/// (every line, each stamped with the time since the run started).
/// </summary>
public sealed class TextLogSink : ILogSink, IDisposable
{
    /// <summary>The file name a run's log keeps after the next run starts.</summary>
    public const string PreviousSuffix = ".prev";

    /// <summary>What a log file line of a message's second and later lines starts with, as wide as a time stamp.</summary>
    public const string ContinuationIndent = "            ";

    private readonly TextWriter _writer;
    private readonly bool _ownsWriter;
    private readonly Stopwatch? _sinceStart;
    private readonly TextWriter? _warnings;
    private readonly string _name;

    /// <param name="writer">where the lines go</param>
    /// <param name="ownsWriter">dispose the writer with the sink</param>
    /// <param name="minimumLevel">quieter lines are left out</param>
    /// <param name="stampTime">start each line with the seconds since the sink was made</param>
    /// <param name="warnings">where the one warning of a sink that can no longer write goes (none: it is dropped silently)</param>
    /// <param name="name">how that warning names the sink</param>
    public TextLogSink(TextWriter writer, bool ownsWriter = false, LogLevel minimumLevel = LogLevel.Info, bool stampTime = false,
        TextWriter? warnings = null, string name = "the log")
    {
        _writer = writer;
        _ownsWriter = ownsWriter;
        MinimumLevel = minimumLevel;
        _warnings = warnings;
        _name = name;
        if (stampTime) _sinceStart = Stopwatch.StartNew();
    }

    public LogLevel MinimumLevel { get; }

    /// <summary>True once a write or the close failed: the rest of the run's lines are dropped.</summary>
    public bool IsBroken { get; private set; }

    /// <summary>
    /// A new log file at <paramref name="path"/>, every line with its time; the file a previous run left there is kept
    /// beside it as <c>NAME.prev.EXT</c> (log.txt becomes log.prev.txt), replacing an older one.
    /// </summary>
    public static TextLogSink ToFile(string path)
    {
        KeepPrevious(path);
        // No buffer of the file's own: a line the disk refuses is lost with the writer's, never flushed again by a finaliser.
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        return new TextLogSink(new StreamWriter(stream) { AutoFlush = true }, ownsWriter: true, stampTime: true, warnings: Console.Error, name: path);
    }

    /// <summary>Where <see cref="ToFile"/> keeps the previous run's log: log.txt gives log.prev.txt.</summary>
    public static string PreviousPath(string path)
    {
        var extension = Path.GetExtension(path);
        return Path.Combine(Path.GetDirectoryName(path) ?? string.Empty, Path.GetFileNameWithoutExtension(path) + PreviousSuffix + extension);
    }

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel || IsBroken) return;
        try { WriteLine(level, message); }
        catch (Exception ex) when (IsWriteFailure(ex)) { Broke(ex); }
    }

    private void WriteLine(LogLevel level, string message)
    {
        var prefix = level switch { LogLevel.Warning => "Warning: ", LogLevel.Error => "Error: ", _ => string.Empty };
        if (_sinceStart is null)
        {
            _writer.WriteLine(prefix + message);
            return;
        }
        var seconds = _sinceStart.Elapsed.TotalSeconds.ToString("0.000", CultureInfo.InvariantCulture);
        // The later lines of a message of several lines are indented under its first, so each line starts with a time or a gap.
        if (message.Contains('\n')) message = message.ReplaceLineEndings("\n" + ContinuationIndent);
        _writer.WriteLine($"[{seconds,9}] {prefix}{message}");
    }

    public void Dispose()
    {
        if (!_ownsWriter) return;
        // Closing flushes what a full disk refused; the run is over, so that is dropped rather than thrown.
        try { _writer.Dispose(); }
        catch (Exception ex) when (IsWriteFailure(ex)) { Broke(ex); }
    }

    private static bool IsWriteFailure(Exception ex) => ex is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException;

    /// <summary>The first failure is told once on the console; the sink writes nothing more and never throws.</summary>
    private void Broke(Exception ex)
    {
        if (IsBroken) return;
        IsBroken = true;
        try { _warnings?.WriteLine($"Warning: {_name} cannot be written ({ex.Message}); the rest of this run's log is dropped."); }
        catch (Exception again) when (IsWriteFailure(again)) { }
    }

    private static void KeepPrevious(string path)
    {
        if (!File.Exists(path)) return;
        try { File.Move(path, PreviousPath(path), overwrite: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
