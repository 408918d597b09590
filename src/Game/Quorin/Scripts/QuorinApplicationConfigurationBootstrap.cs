/*
 * Registers log handlers for quitting and for the analytics session at the earliest hook shown,
 * then switches the application between a loading and a play profile. SubsystemRegistration
 * subscribes and applies the loading profile; AfterSceneLoad replaces it with the play profile.
 * Both profiles end by logging the resulting settings, which ShowUsingSettings limits to the
 * editor and development builds. ApplicationOnQuitting takes back the three subscriptions, so a
 * handler added at start-up needs its counterpart there.
 */
using System.Globalization;
using System.Text;
using Engine.Analytics;
using Engine.App;
using Engine.Logging;

namespace Quorin.Scripts;

/// <summary>
/// Start-up hooks: the loading profile until the first scene has loaded, the play profile afterwards,
/// and log lines about the analytics session. The identity token itself is never written.
/// </summary>
public sealed class QuorinApplicationConfigurationBootstrap
{
    /// <summary>
    /// Looked up on each use instead of being cached, so every log line reads the service that is
    /// current at that moment.
    /// </summary>
    private static AnalyticsService Service => AnalyticsService.Current;

    [StartupHook(StartupStage.SubsystemRegistration)]
    public static void SubsystemRegistration()
    {
        Application.Quitting += ApplicationOnQuitting;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Start   {0} {1} {2} {3}",
            Service.UserId, Service.SessionState, Service.SessionId, Service.SessionElapsedTime));
        Service.SessionStateChanged += OnSessionStateChanged;
        Service.IdentityTokenChanged += OnIdentityTokenChanged;
        // Logged before the loading profile is applied, so this entry shows the settings the
        // application started with; the call below logs them again after the change.
        ShowUsingSettings(nameof(SubsystemRegistration));
        SetBestSpeedForLoadingGame();
    }

    [StartupHook(StartupStage.BeforeSplashScreen)]
    public static void BeforeSplashScreen()
    {
    }

    [StartupHook(StartupStage.BeforeSceneLoad)]
    public static void BeforeSceneLoad()
    {
    }

    [StartupHook(StartupStage.AfterSceneLoad)]
    public static void AfterSceneLoad() => SetBestSpeedForPlayGame();

    public static void Setup() => SetBestSpeedForLoadingGame();

    public static void DisableAnalytics()
    {
    }

    public static void SetBestSpeedForLoadingGame()
    {
        Application.BackgroundLoadingPriority = BackgroundLoadingPriority.High;
        Application.RunInBackground = true;
        Application.MaxQueuedFrames = 1;
        ShowUsingSettings(nameof(SetBestSpeedForLoadingGame));
    }

    /// <summary>
    /// Sets the same three properties as the loading profile. A setting added to only one of the
    /// two would carry its loading value into play, or never get one for loading.
    /// </summary>
    public static void SetBestSpeedForPlayGame()
    {
        Application.BackgroundLoadingPriority = BackgroundLoadingPriority.Low;
        Application.RunInBackground = false;
        Application.MaxQueuedFrames = -1;
        ShowUsingSettings(nameof(SetBestSpeedForPlayGame));
    }

    /// <summary>The current settings, in development builds only.</summary>
    public static void ShowUsingSettings(string message)
    {
        // Leaves before SettingsText runs, so other builds do not even assemble the text.
        if (!Application.IsEditor && !Application.IsDevelopmentBuild) return;
        Log.Info(message + ":" + SettingsText());
    }

    public static void ApplicationOnQuitting()
    {
        Log.Info("ApplicationOnQuitting");
        Application.Quitting -= ApplicationOnQuitting;
        Service.SessionStateChanged -= OnSessionStateChanged;
        Service.IdentityTokenChanged -= OnIdentityTokenChanged;
    }

    public static void OnSessionStateChanged(SessionState sessionState, long sessionId, long sessionElapsedTime, bool sessionChanged)
    {
        var head = SessionText(sessionState, sessionId, sessionElapsedTime);
        // Calls SettingsText directly and so bypasses the build check in ShowUsingSettings: this
        // entry carries the settings in every build.
        Log.Info(head + SettingsText());
        Log.Info(head);
    }

    private static void OnIdentityTokenChanged(string token)
    {
        // The token is a credential: only the fact that it changed is logged.
        Log.Info("Call userId:" + Service.UserId);
        Log.Info("The analytics identity token changed.");
    }

    private static string SessionText(SessionState state, long sessionId, long elapsed) =>
        "Call userId:" + Service.UserId
        + string.Format(CultureInfo.InvariantCulture, "\nsessionState:{0}", state)
        + string.Format(CultureInfo.InvariantCulture, "\nsessionId:{0}", sessionId)
        + string.Format(CultureInfo.InvariantCulture, "\nsessionElapsedTime:{0}", elapsed)
        + "\nsessionChanged";

    /// <summary>
    /// Each entry starts with a line break, so the text can be appended straight to a heading such
    /// as "SubsystemRegistration:" and still puts each setting on its own line.
    /// </summary>
    private static string SettingsText()
    {
        var s = new StringBuilder();
        s.Append("\nAnalytics enabled = ").Append(Service.Enabled);
        s.Append("\nDevice statistics enabled = ").Append(Service.DeviceStatsEnabled);
        s.Append("\nTarget frame rate = ").Append(Application.TargetFrameRate);
        s.Append("\nBackground loading priority = ").Append(Application.BackgroundLoadingPriority);
        s.Append("\nRun in background = ").Append(Application.RunInBackground);
        s.Append("\nVSync count = ").Append(Application.VSyncCount);
        s.Append("\nMax queued frames = ").Append(Application.MaxQueuedFrames);
        return s.ToString();
    }
}
