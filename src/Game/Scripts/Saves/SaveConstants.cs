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
}
