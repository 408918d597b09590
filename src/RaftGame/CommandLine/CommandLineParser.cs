/*
 * Turns the argument array into one GameOptions, or throws at the first problem met from left to
 * right. A first pass looks only for --help; the main loop then splits each argument into a name
 * and an optional inline value, sorts the name into flag, valued option or error, and replaces the
 * options record with a copy that has the new setting. Helpers check a value's form and range
 * before it is stored. The data folder default and the strict variable are looked up after the
 * loop, and only where the arguments left them open.
 */
using System.Globalization;

namespace RaftGame.CommandLine;

/// <summary>
/// Reads the game's command line strictly: every option is known, given once (except --screenshot) and has a valid
/// value, else a <see cref="CommandLineException"/> names the option and the problem.
/// </summary>
public static class CommandLineParser
{
    /// <summary>
    /// Written by hand, so a change to the option arrays or to a default in GameOptions has to be
    /// repeated here.
    /// </summary>
    public const string HelpText =
        """
        Usage: RaftGame [options]

        Options:
          --headless               no window and no display needed; frames advance by --fixed-dt
          --frames N               quit cleanly (the quit path runs) after N frames
          --seconds S              quit cleanly after S seconds of game time
          --data-dir DIR           where the save, the analytics record and the log go
                                   (default $XDG_DATA_HOME/RaftGame, or ~/.local/share/RaftGame)
          --seed N                 seed of the game's random source
          --fixed-dt S             frame time of a headless run (default 1/60); given with a window, its frames advance by it too
          --input FILE             a script of timed input events, one a line:
                                     FRAME down X Y, FRAME move X Y, FRAME up X Y, FRAME key NAME
                                   (pixels from the window's top-left; # starts a comment)
          --screenshot FRAME:PATH  save a PNG of that frame (window only); may be given more than once
          --width W, --height H    window size (default 540 x 960; the window is resizable)
          --reset                  start from an empty save
          --show-fps               show the frame rate in the window's top-left corner
          --strict                 stop at start-up when a component cannot be composed, naming it and the
                                   parameter (also set by RAFTGAME_STRICT=1; always on in a debug build)
          --help                   print this text and exit

        Without --headless the game needs a display (run it under xvfb-run on a machine without one).
        The full log of a run is in log.txt in the data folder; the console shows warnings and errors.
        """;

    /// <summary>
    /// Both bounds are inclusive and apply to --width and --height alike.
    /// </summary>
    public const int MinimumWindowSize = 64;
    public const int MaximumWindowSize = 16384;

    /// <summary>Longest headless frame; the frame clock cuts longer ones.</summary>
    public const float MaximumFixedDeltaTime = 1f / 3f;

    /// <summary>The environment variable that turns strict composition on (1 or true) or leaves it off (0 or false).</summary>
    public const string StrictVariable = "RAFTGAME_STRICT";

    /// <summary>
    /// A name added here also needs its own arm in the flag switch of Parse, because the last arm
    /// there sets Reset for whatever is left.
    /// </summary>
    private static readonly string[] Flags = { "--headless", "--reset", "--strict", "--show-fps", "--help" };
    /// <summary>
    /// A name added here needs a case in Parse, which would otherwise drop its value without a
    /// word, and an arm in Placeholder, which falls back to H.
    /// </summary>
    private static readonly string[] Valued = { "--frames", "--seconds", "--data-dir", "--seed", "--fixed-dt", "--input", "--screenshot", "--width", "--height" };

    /// <summary>Parses with the process's environment for the default data folder.</summary>
    public static GameOptions Parse(IReadOnlyList<string> args) => Parse(args, Environment.GetEnvironmentVariable);

    /// <exception cref="CommandLineException">an option is unknown, repeated, missing its value or has a bad one</exception>
    public static GameOptions Parse(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        // Help wins over every other argument, so even a line with mistakes in it prints the help.
        // Only the exact text matches; --help=x goes on to the loop and fails there as a flag with
        // a value.
        foreach (var a in args)
            if (a == "--help") return new GameOptions { DataDirectory = DefaultDataDirectory(environment), Help = true };

        var seen = new HashSet<string>();
        var shots = new List<ScreenshotRequest>();
        // DataDirectory is a required member, so it gets a placeholder that the final copy always
        // replaces.
        var o = new GameOptions { DataDirectory = "" };
        string? dataDir = null;
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inline) = Split(args[i]);
            if (Array.IndexOf(Flags, name) >= 0)
            {
                if (inline is not null) throw Error($"{name} takes no value, got '{inline}'");
                Once(seen, name);
                o = name switch
                {
                    "--headless" => o with { Headless = true },
                    "--strict" => o with { Strict = true },
                    "--show-fps" => o with { ShowFrameRate = true },
                    _ => o with { Reset = true },
                };
                continue;
            }
            if (Array.IndexOf(Valued, name) < 0)
            {
                throw Error(name.StartsWith("--", StringComparison.Ordinal)
                    ? $"unknown option '{name}' (see --help)"
                    : $"unexpected argument '{args[i]}' (options start with --; see --help)");
            }
            if (name != "--screenshot") Once(seen, name);
            // An inline value wins, even an empty one; otherwise the next argument is taken and
            // skipped by the loop. One starting with -- counts as the next option, so --seed -5
            // works, while a folder called --x must be written --data-dir=--x.
            var value = inline ?? (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null);
            if (value is null) throw Error($"{name} needs a value: {name} {Placeholder(name)}");
            switch (name)
            {
                case "--frames": o = o with { Frames = WholeNumber(name, value, 0, int.MaxValue) }; break;
                case "--seconds": o = o with { Seconds = Number(name, value, 0.0, double.MaxValue, "seconds") }; break;
                case "--data-dir": dataDir = NonEmpty(name, value, "folder"); break;
                case "--seed": o = o with { Seed = WholeNumber(name, value, int.MinValue, int.MaxValue) }; break;
                // The second property records that the time was typed, which the number alone
                // cannot show when it equals the default.
                case "--fixed-dt": o = o with { FixedDeltaTime = FixedDelta(value), FixedDeltaTimeGiven = true }; break;
                case "--input": o = o with { InputFile = NonEmpty(name, value, "file") }; break;
                case "--screenshot": shots.Add(Screenshot(value)); break;
                case "--width": o = o with { Width = WholeNumber(name, value, MinimumWindowSize, MaximumWindowSize) }; break;
                case "--height": o = o with { Height = WholeNumber(name, value, MinimumWindowSize, MaximumWindowSize) }; break;
            }
        }
        // The screenshots stay in the order they were given, not sorted by frame. With --strict
        // present the variable is not read, so a bad value in it goes unreported and a 0 cannot
        // undo the option.
        return o with
        {
            DataDirectory = dataDir ?? DefaultDataDirectory(environment),
            Screenshots = shots,
            Strict = o.Strict || StrictFromEnvironment(environment),
        };
    }

    private static bool StrictFromEnvironment(Func<string, string?> environment)
    {
        var value = environment(StrictVariable)?.Trim();
        if (string.IsNullOrEmpty(value)) return false;
        if (value == "1" || value.Equals("true", StringComparison.OrdinalIgnoreCase)) return true;
        if (value == "0" || value.Equals("false", StringComparison.OrdinalIgnoreCase)) return false;
        throw Error($"{StrictVariable} must be 1, 0, true or false, got '{value}'");
    }

    /// <summary>$XDG_DATA_HOME/RaftGame, or ~/.local/share/RaftGame when that is not set.</summary>
    public static string DefaultDataDirectory(Func<string, string?> environment)
    {
        var xdg = environment("XDG_DATA_HOME");
        // A blank variable counts as unset, here and for HOME below.
        if (!string.IsNullOrWhiteSpace(xdg)) return Path.Combine(xdg, "RaftGame");
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "RaftGame");
    }

    private static (string Name, string? Inline) Split(string arg)
    {
        if (!arg.StartsWith("--", StringComparison.Ordinal)) return (arg, null);
        // Only the first equals sign splits, so --data-dir=a=b gives the value a=b.
        var eq = arg.IndexOf('=');
        return eq < 0 ? (arg, null) : (arg[..eq], arg[(eq + 1)..]);
    }

    private static void Once(HashSet<string> seen, string name)
    {
        // The name comes without its inline value, so --seed=1 followed by --seed 2 is caught as a
        // repeat.
        if (!seen.Add(name)) throw Error($"{name} was given more than once");
    }

    private static int WholeNumber(string name, string value, int min, int max)
    {
        // The style allows a sign but no spaces, separators or decimal point. Text beyond the int
        // range fails here too, so an upper limit of int.MaxValue is never exceeded below and the
        // message can leave it out.
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
            throw Error($"{name}: '{value}' is not a whole number");
        if (n < min || n > max)
            throw Error(max == int.MaxValue ? $"{name}: must be at least {min}, got {n}" : $"{name}: must be from {min} to {max}, got {n}");
        return n;
    }

    private static double Number(string name, string value, double min, double max, string unit)
    {
        // TryParse accepts NaN and infinity, which would slip past or confuse the range test, so
        // only finite numbers go on.
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var x) || !double.IsFinite(x))
            throw Error($"{name}: '{value}' is not a number of {unit}");
        if (x < min || x > max) throw Error($"{name}: must be at least {min.ToString(CultureInfo.InvariantCulture)} {unit}, got {value}");
        return x;
    }

    private static float FixedDelta(string value)
    {
        const string name = "--fixed-dt";
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var x) || !double.IsFinite(x))
            throw Error($"{name}: '{value}' is not a number of seconds");
        // The small margin lets a rounded third such as 0.333334 through, while 0.334 is refused.
        // The result can therefore lie slightly above the constant.
        if (x <= 0.0 || x > MaximumFixedDeltaTime + 1e-6)
            throw Error($"{name}: must be more than 0 and at most {MaximumFixedDeltaTime.ToString("0.###", CultureInfo.InvariantCulture)} seconds, got {value}");
        return (float)x;
    }

    private static string NonEmpty(string name, string value, string what)
    {
        if (string.IsNullOrWhiteSpace(value)) throw Error($"{name}: the {what} name is empty");
        return value;
    }

    private static ScreenshotRequest Screenshot(string value)
    {
        const string name = "--screenshot";
        var colon = value.IndexOf(':');
        // Covers a missing colon (-1), an empty frame (0) and an empty path. Later colons belong
        // to the path: 10:a:b.png is frame 10 and path a:b.png.
        if (colon <= 0 || colon == value.Length - 1) throw Error($"{name}: '{value}' is not FRAME:PATH");
        var frame = value[..colon];
        // Digits only, so -1 and +1 are refused here and the next test is left to catch 0.
        if (!int.TryParse(frame, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
            throw Error($"{name}: frame '{frame}' is not a whole number");
        if (n < 1) throw Error($"{name}: frame must be at least 1, got {n}");
        return new ScreenshotRequest(n, value[(colon + 1)..]);
    }

    private static string Placeholder(string name) => name switch
    {
        "--frames" or "--seed" => "N",
        "--seconds" or "--fixed-dt" => "S",
        "--data-dir" => "DIR",
        "--input" => "FILE",
        "--screenshot" => "FRAME:PATH",
        "--width" => "W",
        _ => "H",
    };

    /// <summary>
    /// Returns the exception instead of throwing it, so each caller writes throw itself and the
    /// compiler knows that the path ends there.
    /// </summary>
    private static CommandLineException Error(string message) => new(message);
}
