using System.Text.Json.Serialization.Metadata;
using Engine.Scenes;

namespace Engine.App;

/// <summary>
/// How an engine context starts: its folders, seed, screen, scenes, whether it has a window, physics and a save
/// file. Every service of the run is made from these when the context is made, and none is replaced after.
/// </summary>
public sealed record EngineContextOptions
{
    /// <summary>The folder of the save, the analytics record and the log; none for a context that keeps no files.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The folder holding one sub-folder per configuration asset type.</summary>
    public string ConfigDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "Configs");

    /// <summary>Seed of the game's random source.</summary>
    public int Seed { get; init; } = Maths.GameRandom.DefaultSeed;

    public bool Headless { get; init; } = true;

    /// <summary>The scenes the run can load; the game's own join them when it boots.</summary>
    public SceneRegistry Scenes { get; init; } = new();

    /// <summary>The store's file; a run without one has no save store.</summary>
    public string? SaveFile { get; init; }

    /// <summary>The disk the save store writes through; the device's own when null.</summary>
    public Saving.ISaveDisk? SaveDisk { get; init; }

    /// <summary>The type each known key of the store must hold (see <see cref="Saving.SaveStore"/>).</summary>
    public IReadOnlyDictionary<string, Type>? SaveKeyTypes { get; init; }

    /// <summary>The game's generated JSON metadata for its saved types; reflection when null.</summary>
    public IJsonTypeInfoResolver? SavedTypes { get; init; }

    /// <summary>Where the publisher's reports are recorded, one JSON object a line; in memory only when null.</summary>
    public string? AnalyticsFile { get; init; }

    /// <summary>Where the publisher's interface sends its reports; the analytics record when null.</summary>
    public Analytics.IReportSender? ReportSender { get; init; }

    /// <summary>Whether the run has a physics world; a run without one has no colliders, bodies or ray casts.</summary>
    public bool Physics { get; init; }

    public int ScreenWidth { get; init; } = UI.Screen.DefaultWidth;

    public int ScreenHeight { get; init; } = UI.Screen.DefaultHeight;
}
