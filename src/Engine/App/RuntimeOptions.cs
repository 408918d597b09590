namespace Engine.App;

/// <summary>Where a run keeps its files and how it is seeded.</summary>
public sealed record RuntimeOptions
{
    /// <summary>The folder of the save, the analytics record and the log.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The folder holding one sub-folder per configuration asset type.</summary>
    public string ConfigDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "Configs");

    public int Seed { get; init; } = 1;

    /// <summary>Start from an empty save.</summary>
    public bool ResetSave { get; init; }

    public bool Headless { get; init; }

    /// <summary>The type each top-level save key must hold; a save file that breaks this is kept aside as unreadable.</summary>
    public IReadOnlyDictionary<string, Type>? SaveKeyTypes { get; init; }

    /// <summary>
    /// Metadata generated at build time for every type the game saves (a serialiser context), so that saving never
    /// starts the serialiser's reflection; a type it does not know is still saved, by reflection.
    /// </summary>
    public System.Text.Json.Serialization.Metadata.IJsonTypeInfoResolver? SavedTypes { get; init; }

    /// <summary>
    /// Stop at the first installer, eager start or injection that fails, naming the component and the parameter.
    /// On by default (tests, tools, debug builds); a player's release build turns it off, so a failure is logged and
    /// the game goes on.
    /// </summary>
    public bool StrictComposition { get; init; } = true;

    /// <summary>Also write log lines to the console.</summary>
    public bool LogToConsole { get; init; } = true;
}
