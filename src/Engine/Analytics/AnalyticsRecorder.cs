using System.Buffers;
using System.Text;
using System.Text.Json;
using Engine.Loop;

namespace Engine.Analytics;

/// <summary>
/// Writes one JSON object per report to a file, in order, each with the frame it was made in, the wall-clock time
/// (UTC) and the id of the run, so that the records of several runs in one file stay apart.
/// </summary>
public sealed class AnalyticsRecorder : IDisposable
{
    private static readonly byte[] NewLine = Encoding.UTF8.GetBytes(Environment.NewLine);

    private readonly FileStream? _file;
    // Each record is written into this buffer, kept from record to record, and goes to the file in one write.
    private readonly ArrayBufferWriter<byte> _buffer = new(512);
    private Utf8JsonWriter? _json;
    private readonly string? _path;
    private bool _broken;
    private readonly List<string> _lines = new();
    private readonly FrameClock _clock;
    private readonly JsonEncodedText _runId;

    /// <param name="path">the record's file, or null to keep the lines in memory only</param>
    /// <param name="clock">the clock of the run whose frame each record carries</param>
    public AnalyticsRecorder(string? path, FrameClock clock)
    {
        _clock = clock;
        // Not from the game's seeded random source: two runs with one seed must still get different ids.
        RunId = Guid.NewGuid().ToString("N")[..16];
        _runId = JsonEncodedText.Encode(RunId);
        if (path is null) return;
        _path = path;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        // No buffer of the file's own: a record the disk refuses is lost with the writer's, never flushed again by a finaliser.
        _file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    /// <summary>The id every record of this run carries.</summary>
    public string RunId { get; }

    /// <summary>Every line of a recorder kept in memory (one made without a file, for tests); a file's recorder keeps none, so a long game does not grow.</summary>
    public IReadOnlyList<string> Lines => _lines;

    public void Record(string call, params (string Key, object? Value)[] fields)
    {
        var json = Begin(call);
        foreach (var (key, value) in fields)
        {
            json.WritePropertyName(key);
            WriteValue(json, value);
        }
        End();
    }

    /// <summary>
    /// Starts a record: its frame, time, run and call are written, and the writer returned takes the report's own
    /// fields until <see cref="End"/>. The buffer and the writer are kept from record to record.
    /// </summary>
    public Utf8JsonWriter Begin(string call)
    {
        _buffer.ResetWrittenCount();
        var json = _json ??= new Utf8JsonWriter(_buffer);
        json.Reset(_buffer);
        json.WriteStartObject();
        json.WriteNumber("frame", _clock.FrameCount);
        Span<byte> time = stackalloc byte[24];
        json.WriteString("time", UtcStamp(DateTime.UtcNow, time));
        json.WriteString("run", _runId);
        json.WriteString("call", call);
        return json;
    }

    /// <summary>Ends the record that <see cref="Begin"/> started and writes it out.</summary>
    public void End()
    {
        var json = _json!;
        json.WriteEndObject();
        json.Flush();
        if (_file is null)
        {
            _lines.Add(Encoding.UTF8.GetString(_buffer.WrittenSpan));
            return;
        }
        // A full disk or a file made read-only loses this record and the rest, never the game.
        if (_broken) return;
        _buffer.Write(NewLine);
        try { _file.Write(_buffer.WrittenSpan); }
        catch (Exception ex) when (IsWriteFailure(ex)) { Broke(ex); }
    }

    /// <summary>yyyy-MM-ddTHH:mm:ss.fffZ, written digit by digit.</summary>
    private static ReadOnlySpan<byte> UtcStamp(DateTime utc, Span<byte> into)
    {
        Digits(into[..4], utc.Year);
        into[4] = (byte)'-';
        Digits(into.Slice(5, 2), utc.Month);
        into[7] = (byte)'-';
        Digits(into.Slice(8, 2), utc.Day);
        into[10] = (byte)'T';
        Digits(into.Slice(11, 2), utc.Hour);
        into[13] = (byte)':';
        Digits(into.Slice(14, 2), utc.Minute);
        into[16] = (byte)':';
        Digits(into.Slice(17, 2), utc.Second);
        into[19] = (byte)'.';
        Digits(into.Slice(20, 3), utc.Millisecond);
        into[23] = (byte)'Z';
        return into[..24];
    }

    private static void Digits(Span<byte> into, int value)
    {
        for (var i = into.Length - 1; i >= 0; i--)
        {
            into[i] = (byte)('0' + value % 10);
            value /= 10;
        }
    }

    /// <summary>
    /// The values reports carry, written as the serialiser writes them, without starting its reflection (which costs
    /// start-up memory); any other value goes through the serialiser.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case string text: json.WriteStringValue(text); break;
            case int number: json.WriteNumberValue(number); break;
            case long number: json.WriteNumberValue(number); break;
            case float number: json.WriteNumberValue(number); break;
            case double number: json.WriteNumberValue(number); break;
            case bool flag: json.WriteBooleanValue(flag); break;
            default: JsonSerializer.Serialize(json, value); break;
        }
    }

    public void Dispose()
    {
        _json?.Dispose();
        try { _file?.Dispose(); }
        catch (Exception ex) when (IsWriteFailure(ex)) { Broke(ex); }
    }

    /// <summary>Where the one warning of a record that can no longer be written goes; the console by default.</summary>
    internal TextWriter Warnings { get; set; } = Console.Error;

    private static bool IsWriteFailure(Exception ex) => ex is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException;

    private void Broke(Exception ex)
    {
        if (_broken) return;
        _broken = true;
        try { Warnings.WriteLine($"Warning: {_path} cannot be written ({ex.Message}); the rest of this run's analytics is dropped."); }
        catch (Exception again) when (IsWriteFailure(again)) { }
    }
}
