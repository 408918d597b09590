/// <summary>Names of the saved keys.</summary>
public static class SaveConstants
{
    public const string GameLoop = "GameLoop";
    public const string CurrentDay = "CurrentDay";
    public const string TriesNumber = "TriesNumber";
    public const string CurrentScene = "CurrentScene";
    public const string PlayerResources = "PlayerResources";
    public const string PlayerUpgrades = "PlayerUpgrades";
    public const string TutorialOne = "TutorialOne";

    /// <summary>What each key of the save file itself holds: the level pointer and the hub's map.</summary>
    public static IReadOnlyDictionary<string, Type> StorageTypes { get; } = new Dictionary<string, Type>
    {
        [CurrentScene] = typeof(string),
        [GameLoop] = typeof(int),
        [TriesNumber] = typeof(int),
        [KeyedSavePreset.StorageKey] = typeof(System.Text.Json.Nodes.JsonObject),
    };
}
