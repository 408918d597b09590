namespace Engine.App;

/// <summary>How an engine context starts: its folders, seed, screen and whether it has a window.</summary>
public sealed record EngineContextOptions
{
    /// <summary>The folder of the save, the analytics record and the log; none for a context that keeps no files.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The folder holding one sub-folder per configuration asset type.</summary>
    public string ConfigDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "Configs");

    /// <summary>Seed of the game's random source.</summary>
    public int Seed { get; init; } = Maths.GameRandom.DefaultSeed;

    public bool Headless { get; init; } = true;

    /// <summary>Whether the run has a physics world; a run without one has no colliders, bodies or ray casts.</summary>
    public bool Physics { get; init; }

    public int ScreenWidth { get; init; } = UI.Screen.DefaultWidth;

    public int ScreenHeight { get; init; } = UI.Screen.DefaultHeight;
}
