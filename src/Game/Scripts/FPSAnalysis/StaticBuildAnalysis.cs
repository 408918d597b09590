using Engine.App;
using Engine.Loop;

/// <summary>How long start-up took: a time stamp at each start-up stage, the version and the real time since start.</summary>
public static class StaticBuildAnalysis
{
    public static DateTime ApplicationStartDateTime { get; set; }
    public static DateTime AfterAssembliesLoadedDateTime { get; set; }
    public static DateTime BeforeSplashScreenDateTime { get; set; }
    public static DateTime BeforeSceneLoadDateTime { get; set; }
    public static DateTime AfterSceneLoadDateTime { get; set; }
    public static double TimeSinceStartup { get; set; }
    public static string? BundleVersion { get; set; }

    [StartupHook(StartupStage.SubsystemRegistration)]
    public static void SubsystemRegistration() => ApplicationStartDateTime = DateTime.UtcNow;

    [StartupHook(StartupStage.AfterAssembliesLoaded)]
    public static void AfterAssembliesLoaded() => AfterAssembliesLoadedDateTime = DateTime.UtcNow;

    [StartupHook(StartupStage.BeforeSplashScreen)]
    public static void BeforeSplashScreen() => BeforeSplashScreenDateTime = DateTime.UtcNow;

    [StartupHook(StartupStage.BeforeSceneLoad)]
    public static void BeforeSceneLoad() => BeforeSceneLoadDateTime = DateTime.UtcNow;

    [StartupHook(StartupStage.AfterSceneLoad)]
    public static void Initialize()
    {
        AfterSceneLoadDateTime = DateTime.UtcNow;
        TimeSinceStartup = (float)Time.RealtimeSinceStartup;
        BundleVersion = Application.Version;
    }
}
