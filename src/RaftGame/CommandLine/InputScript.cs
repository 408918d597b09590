using System.Globalization;
using Engine.Input;
using Engine.Logging;

namespace RaftGame.CommandLine;

/// <summary>
/// A script of timed input events, one per line: <c>FRAME down X Y</c>, <c>FRAME move X Y</c>, <c>FRAME up X Y</c>
/// or <c>FRAME key NAME</c>, with pixels from the window's top-left and frames counted from 1. <c>#</c> starts a
/// comment. Events of one frame keep the order of their lines.
/// </summary>
public sealed class InputScript
{
    private readonly List<InputScriptEvent> _events;

    private InputScript(List<InputScriptEvent> events) => _events = events;

    public static InputScript Empty { get; } = new(new List<InputScriptEvent>());

    /// <summary>Every event, by frame, in line order within a frame.</summary>
    public IReadOnlyList<InputScriptEvent> Events => _events;

    /// <summary>Longest line a script may hold; a longer one is not a script line (a binary file, say).</summary>
    public const int MaximumLineLength = 1024;

    /// <summary>Farthest a scripted pointer may be from the window's corner, in pixels.</summary>
    public const float MaximumCoordinate = Engine.Input.InputFeed.MaximumPointerCoordinate;

    /// <summary>Reads a script file as a stream, line by line, so a long script costs only its events.</summary>
    /// <exception cref="CommandLineException">the file cannot be read or a line is wrong (the message names the file and line)</exception>
    public static InputScript Load(string path)
    {
        var shown = PrintableText.Of(path, 500);
        // Only a regular file is opened: a named pipe would wait for a writer forever, a device might never end.
        switch (Engine.Saving.FileKinds.Of(path))
        {
            case Engine.Saving.FileKind.Directory: throw new CommandLineException($"--input: '{shown}' is a folder, not a file");
            case Engine.Saving.FileKind.Other: throw new CommandLineException($"--input: '{shown}' is not a regular file (a pipe or a device cannot be an input script)");
            case Engine.Saving.FileKind.Missing: throw new CommandLineException($"--input: cannot read '{shown}': there is no such file");
        }
        try
        {
            using var reader = new StreamReader(path, detectEncodingFromByteOrderMarks: true);
            return Parse(reader, shown);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new CommandLineException($"--input: cannot read '{shown}': {PrintableText.Of(ex.Message)}");
        }
    }

    /// <exception cref="CommandLineException">a line is wrong; the message names the file and the line</exception>
    public static InputScript Parse(string text, string fileName) => Parse(new StringReader(text), fileName);

    private static InputScript Parse(TextReader reader, string fileName)
    {
        var events = new List<InputScriptEvent>();
        var inOrder = true;
        var line = new System.Text.StringBuilder(64);
        for (var number = 1; ReadLine(reader, line, fileName, number); number++)
        {
            var text = line.ToString();
            var hash = text.IndexOf('#');
            if (hash >= 0) text = text[..hash];
            var parts = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            var e = ParseLine(parts, fileName, number);
            if (events.Count > 0 && e.Frame < events[^1].Frame) inOrder = false;
            events.Add(e);
        }
        // Line numbers grow down the file, so ordering by frame then line keeps each frame's events in line order.
        if (!inOrder) events.Sort(static (a, b) => a.Frame != b.Frame ? a.Frame.CompareTo(b.Frame) : a.Line.CompareTo(b.Line));
        return new InputScript(events);
    }

    /// <summary>The next line into <paramref name="line"/>; false at the end of the text.</summary>
    private static bool ReadLine(TextReader reader, System.Text.StringBuilder line, string file, int number)
    {
        line.Clear();
        var c = reader.Read();
        if (c < 0) return false;
        for (; c >= 0 && c != '\n'; c = reader.Read())
        {
            if (line.Length == MaximumLineLength)
                throw new CommandLineException($"{file}:{number}: the line is longer than {MaximumLineLength} characters (is this a script of input events?)");
            line.Append((char)c);
        }
        return true;
    }

    /// <summary>The events of one frame, in order; empty when it has none.</summary>
    public ReadOnlySpan<InputScriptEvent> EventsAt(int frame)
    {
        var lo = LowerBound(frame);
        var hi = LowerBound(frame + 1);
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_events).Slice(lo, hi - lo);
    }

    private int LowerBound(int frame)
    {
        int lo = 0, hi = _events.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (_events[mid].Frame < frame) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    private static InputScriptEvent ParseLine(string[] parts, string file, int line)
    {
        CommandLineException Bad(string problem) => new($"{file}:{line}: {problem}");

        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
            throw Bad($"'{Shown(parts[0])}' is not a frame number (a whole number from 1)");
        if (parts.Length < 2) throw Bad("missing the event after the frame number (down, move, up or key)");
        var verb = parts[1].ToLowerInvariant();
        switch (verb)
        {
            case "down" or "move" or "up":
                if (parts.Length != 4) throw Bad($"'{verb}' takes two numbers: FRAME {verb} X Y");
                var x = Coordinate(parts[2], "X", Bad);
                var y = Coordinate(parts[3], "Y", Bad);
                var action = verb == "down" ? InputScriptAction.Down : verb == "move" ? InputScriptAction.Move : InputScriptAction.Up;
                return new InputScriptEvent(frame, action, x, y, Key.None, line);
            case "key":
                if (parts.Length != 3) throw Bad("'key' takes one key name: FRAME key NAME");
                return new InputScriptEvent(frame, InputScriptAction.Key, 0f, 0f, KeyNamed(parts[2], Bad), line);
            default:
                throw Bad($"unknown event '{Shown(parts[1])}' (expected down, move, up or key)");
        }
    }

    private static float Coordinate(string text, string axis, Func<string, CommandLineException> bad)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
            throw bad($"{axis} '{Shown(text)}' is not a number of pixels");
        if (Math.Abs(v) > MaximumCoordinate)
            throw bad($"{axis} '{Shown(text)}' is off any screen (at most {MaximumCoordinate.ToString(CultureInfo.InvariantCulture)} pixels from the corner)");
        return v;
    }

    /// <summary>An excerpt of a line as a message shows it: printable characters only, and not too long.</summary>
    private static string Shown(string text) => PrintableText.Of(text, 40);

    private static Key KeyNamed(string name, Func<string, CommandLineException> bad)
    {
        // Digits may be written as themselves; names never as numbers.
        if (name.Length == 1 && char.IsAsciiDigit(name[0])) return Key.Digit0 + (name[0] - '0');
        if (!char.IsAsciiDigit(name[0]) && name[0] != '-' && Enum.TryParse<Key>(name, ignoreCase: true, out var key) && key != Key.None && Enum.IsDefined(key))
            return key;
        throw bad($"unknown key '{Shown(name)}' (a key name such as A, Space, Enter, Escape, LeftArrow, Digit1)");
    }
}
