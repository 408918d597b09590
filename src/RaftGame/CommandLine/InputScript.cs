using System.Globalization;
using Engine.Input;

namespace RaftGame.CommandLine;

/// <summary>
/// A script of timed input events, one per line: <c>FRAME down X Y</c>, <c>FRAME move X Y</c>, <c>FRAME up X Y</c>
/// or <c>FRAME key NAME</c>, with pixels from the window's top-left and frames counted from 1. <c>#</c> starts a
/// comment. Events of one frame keep the order of their lines.
/// </summary>
public sealed class InputScript
{
    private readonly InputScriptEvent[] _events;

    private InputScript(InputScriptEvent[] events) => _events = events;

    public static InputScript Empty { get; } = new(Array.Empty<InputScriptEvent>());

    /// <summary>Every event, by frame, in line order within a frame.</summary>
    public IReadOnlyList<InputScriptEvent> Events => _events;

    /// <summary>Reads a script file.</summary>
    /// <exception cref="CommandLineException">the file cannot be read or a line is wrong (the message names the file and line)</exception>
    public static InputScript Load(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new CommandLineException($"--input: cannot read '{path}': {ex.Message}");
        }
        return Parse(text, path);
    }

    /// <exception cref="CommandLineException">a line is wrong; the message names the file and the line</exception>
    public static InputScript Parse(string text, string fileName)
    {
        var events = new List<InputScriptEvent>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            events.Add(ParseLine(parts, fileName, i + 1));
        }
        // A stable sort keeps the line order of events in the same frame.
        var sorted = events.OrderBy(e => e.Frame).ToArray();
        return new InputScript(sorted);
    }

    /// <summary>The events of one frame, in order; empty when it has none.</summary>
    public ReadOnlySpan<InputScriptEvent> EventsAt(int frame)
    {
        var lo = LowerBound(frame);
        var hi = LowerBound(frame + 1);
        return _events.AsSpan(lo, hi - lo);
    }

    private int LowerBound(int frame)
    {
        int lo = 0, hi = _events.Length;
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
            throw Bad($"'{parts[0]}' is not a frame number (a whole number from 1)");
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
                throw Bad($"unknown event '{parts[1]}' (expected down, move, up or key)");
        }
    }

    private static float Coordinate(string text, string axis, Func<string, CommandLineException> bad)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !float.IsFinite(v))
            throw bad($"{axis} '{text}' is not a number of pixels");
        return v;
    }

    private static Key KeyNamed(string name, Func<string, CommandLineException> bad)
    {
        // Digits may be written as themselves; names never as numbers.
        if (name.Length == 1 && char.IsAsciiDigit(name[0])) return Key.Digit0 + (name[0] - '0');
        if (!char.IsAsciiDigit(name[0]) && name[0] != '-' && Enum.TryParse<Key>(name, ignoreCase: true, out var key) && key != Key.None && Enum.IsDefined(key))
            return key;
        throw bad($"unknown key '{name}' (a key name such as A, Space, Enter, Escape, LeftArrow, Digit1)");
    }
}
