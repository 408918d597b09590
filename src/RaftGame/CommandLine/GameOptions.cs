namespace RaftGame.CommandLine;

/// <summary>How one run of the game was asked to go, from its command line.</summary>
public sealed record GameOptions
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const float DefaultFixedDeltaTime = 1f / 60f;

    /// <summary>No window and no display; frames advance by <see cref="FixedDeltaTime"/>.</summary>
    public bool Headless { get; init; }

    /// <summary>Quit cleanly after this many frames.</summary>
    public int? Frames { get; init; }

    /// <summary>Quit cleanly after this many seconds of game time.</summary>
    public double? Seconds { get; init; }

    /// <summary>Where the save, the analytics record and the log go.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>Seed of the game's random source; null leaves the game's default.</summary>
    public int? Seed { get; init; }

    /// <summary>Frame time of a headless run, in seconds.</summary>
    public float FixedDeltaTime { get; init; } = DefaultFixedDeltaTime;

    /// <summary>The frame time was given on the command line: a window's frames then advance by it too, so a scripted windowed run repeats.</summary>
    public bool FixedDeltaTimeGiven { get; init; }

    /// <summary>A script of timed input events.</summary>
    public string? InputFile { get; init; }

    /// <summary>Frames to save as PNG files (window host).</summary>
    public IReadOnlyList<ScreenshotRequest> Screenshots { get; init; } = Array.Empty<ScreenshotRequest>();

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>Start from an empty save.</summary>
    public bool Reset { get; init; }

    /// <summary>Show the frame rate in the window (window host).</summary>
    public bool ShowFrameRate { get; init; }

    /// <summary>Stop at start-up when a component cannot be composed (see <see cref="Engine.App.RuntimeOptions.StrictComposition"/>).</summary>
    public bool Strict { get; init; }

    /// <summary>Print the options and exit.</summary>
    public bool Help { get; init; }
}
