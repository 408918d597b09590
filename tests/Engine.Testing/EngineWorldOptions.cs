namespace Engine.Testing;

/// <summary>What an <see cref="EngineWorld"/> has: physics, a screen, a data folder, a log recorder, a seed, a scene.</summary>
public sealed record EngineWorldOptions
{
    /// <summary>A physics world stepping with the loop's fixed steps.</summary>
    public bool Physics { get; init; }

    public int ScreenWidth { get; init; } = UI.Screen.DefaultWidth;

    public int ScreenHeight { get; init; } = UI.Screen.DefaultHeight;

    /// <summary>A temporary data folder (with a save store and an empty Configs folder), deleted with the world.</summary>
    public bool DataFolder { get; init; }

    /// <summary>The metadata the store's values are written with (the game's generated one); reflection when null.</summary>
    public System.Text.Json.Serialization.Metadata.IJsonTypeInfoResolver? SavedTypes { get; init; }

    /// <summary>The disk the save store writes through (see <see cref="TestDisk"/>); the device's own when null.</summary>
    public Saving.ISaveDisk? SaveDisk { get; init; }

    /// <summary>Where configuration assets are read; the data folder's Configs when it has one, else the game's shipped ones.</summary>
    public string? ConfigDirectory { get; init; }

    /// <summary>Where the publisher's reports go; the analytics record when null (see <see cref="FailingReportSender"/>).</summary>
    public Analytics.IReportSender? ReportSender { get; init; }

    /// <summary>Keep the log in memory (see <see cref="EngineWorld.Logs"/>).</summary>
    public bool CaptureLog { get; init; } = true;

    public int Seed { get; init; } = Maths.GameRandom.DefaultSeed;

    /// <summary>An empty scene of this name is registered and loaded; without one, new objects land in the persistent scene.</summary>
    public string? SceneName { get; init; }

    /// <summary>The frame time of <see cref="EngineWorld.Frames"/>.</summary>
    public float FrameTime { get; init; } = 1f / 60f;

    /// <summary>Pointer and keyboard edges are latched from the world's feed before each frame.</summary>
    public bool LatchInput { get; init; } = true;
}
