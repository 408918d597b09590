namespace Game.Content;

/// <summary>The names under which the game's scenes are registered.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string IntroLevel = "IntroLevel";
    public const string SummerLevel = "SummerLevel";
    public const string WinterLevel = "WinterLevel";
    public const string LavaLevel = "LavaLevel";
}
