/*
 * Records a UTC time at each start-up stage through hooks that the engine calls, and the version
 * and elapsed real time in the last of them. The values live in one Stamps object obtained from
 * the current engine context, and the static properties only forward to it. MonoAnalysisText
 * subtracts the first stamp from later ones to show durations.
 */
using Engine.App;
using Engine.Loop;

/// <summary>How long the current run's start-up took: a time stamp at each start-up stage, the version and the real time since start.</summary>
public static class StaticBuildAnalysis
{
    /// <summary>
    /// Looked up again at each access, not cached in a static field, so the values follow whichever
    /// context is current.
    /// </summary>
    private static Stamps Run => EngineContext.Current.Shared(static () => new Stamps());

    public static DateTime ApplicationStartDateTime { get => Run.ApplicationStart; set => Run.ApplicationStart = value; }
    public static DateTime AfterAssembliesLoadedDateTime { get => Run.AfterAssembliesLoaded; set => Run.AfterAssembliesLoaded = value; }
    public static DateTime BeforeSplashScreenDateTime { get => Run.BeforeSplashScreen; set => Run.BeforeSplashScreen = value; }
    public static DateTime BeforeSceneLoadDateTime { get => Run.BeforeSceneLoad; set => Run.BeforeSceneLoad = value; }
    public static DateTime AfterSceneLoadDateTime { get => Run.AfterSceneLoad; set => Run.AfterSceneLoad = value; }
    public static double TimeSinceStartup { get => Run.TimeSinceStartup; set => Run.TimeSinceStartup = value; }
    public static string? BundleVersion { get => Run.BundleVersion; set => Run.BundleVersion = value; }

    /// <summary>
    /// This stamp is the zero point for the totals on the overlay.
    /// </summary>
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
        // The cast rounds to float precision, about seven significant digits, before the value is
        // widened to double again.
        TimeSinceStartup = (float)Time.RealtimeSinceStartup;
        BundleVersion = Application.Version;
    }

    private sealed class Stamps
    {
        /// <summary>
        /// A stamp holds DateTime's default, the start of year 1, until its hook has run; a
        /// difference taken earlier is meaningless.
        /// </summary>
        public DateTime ApplicationStart;
        public DateTime AfterAssembliesLoaded;
        public DateTime BeforeSplashScreen;
        public DateTime BeforeSceneLoad;
        public DateTime AfterSceneLoad;
        public double TimeSinceStartup;
        public string? BundleVersion;
    }
}
