using System.Globalization;
using Engine.Analytics;
using Engine.App;
using Engine.Loop;
using Engine.Tasks;

namespace Quorin.Analytics;

/// <summary>
/// The one way play progress leaves the game: each report becomes a call of the publisher's analytics
/// interface, and level events are also dumped as JSON to the tagged log.
/// </summary>
public static partial class QuorinAnalytics
{
    // The record of the level that runs (and of a level reported before it started).
    private static List<LevelAnalytics> _analyticsLevels => EngineContext.Current.Shared(static () => new List<LevelAnalytics>());

    /// <summary>The step of an event within its category.</summary>
    public enum EventType
    {
        Undefined, Start, Complete, Fail, Restart, Leave,
    }

    private static PublisherAnalytics Sdk => PublisherAnalytics.Current;

    /// <summary>The record of a level, created on first use.</summary>
    public static LevelAnalytics GetLevel(string levelName)
    {
        // A linear search with exact comparison: "7" and "07" are two records, although both
        // format as "Level_0007".
        var levels = _analyticsLevels;
        foreach (var record in levels)
            if (string.Equals(record.LevelNumber, levelName, StringComparison.Ordinal)) return record;
        var created = new LevelAnalytics(levelName);
        levels.Add(created);
        return created;
    }

    /// <summary>Only the level that runs keeps a record: a game played for months keeps one, not one per day.</summary>
    private static void ForgetAllBut(LevelAnalytics kept)
    {
        var levels = _analyticsLevels;
        for (var i = levels.Count - 1; i >= 0; i--)
            if (!ReferenceEquals(levels[i], kept)) levels.RemoveAt(i);
    }

    /// <summary>
    /// Runs without a guard or a task, so an exception from the publisher's interface reaches the
    /// caller.
    /// </summary>
    public static void GameplayStarted() => Sdk.GameplayStarted();

    public static void LevelStart(int level, int? lvlCount = null, int? attemptNum = null, int? levelLoop = null,
        string? levelCollection1 = null, string? levelCollection2 = null, string? missionType = null, string? missionName = null)
    {
        var started = GetLevel(Text(level)).ProgressionStart();
        ForgetAllBut(started);
        LevelStartBody(level, levelLoop, levelCollection1, levelCollection2, missionType, missionName).Forget();
    }

    public static void LevelComplete(int level, int? lvlCount = null, int? attemptNum = null, int? levelLoop = null,
        string? levelCollection1 = null, string? levelCollection2 = null, string? missionType = null, string? missionName = null,
        int? missionProgress = null, float? timePerLevel = null)
    {
        // Only makes sure that the record exists; its start time is left alone. A level completed
        // without a start gets a record whose start time is zero.
        GetLevel(Text(level));
        LevelCompleteBody(level, levelLoop, levelCollection1, levelCollection2, missionType, missionName, missionProgress, timePerLevel).Forget();
    }

    public static void LevelFail(int level, int? lvlCount = null, int? attemptNum = null, int? levelLoop = null,
        string? levelCollection1 = null, string? levelCollection2 = null, string? missionType = null, string? missionName = null,
        int? missionProgress = null, float? timePerLevel = null)
    {
        GetLevel(Text(level));
        LevelFailBody(level, lvlCount, attemptNum, levelLoop, levelCollection1, levelCollection2, missionType, missionName, missionProgress, timePerLevel).Forget();
    }

    /// <summary>
    /// Leaves the level record untouched, so its time keeps running from the last LevelStart.
    /// </summary>
    public static void LevelRestart(int level, int attemptNum, int? score = null,
        string? levelCollection1 = null, string? levelCollection2 = null, string? missionType = null, string? missionName = null) =>
        LevelRestartBody(level, attemptNum, score, levelCollection1, levelCollection2, missionType, missionName).Forget();

    /// <summary>
    /// The elapsed time is read during this call, not after the body's wait, so it does not include
    /// the wait for the next update phase.
    /// </summary>
    public static void PostLevelTime(LevelAnalytics record) => PostLevelTimeBody(record).Forget();

    // The tutorial's steps are reported as they happen, some on every move of the player: at once and without garbage.
    public static void TutorialStepStart(int id) => ReportNow(static step => Sdk.TutorialStepStarted(step), id);

    public static void TutorialStepComplete() => ReportNow(static _ => Sdk.TutorialStepCompleted(), 0);

    public static void TutorialStepFailed() => ReportNow(static _ => Sdk.TutorialStepFailed(), 0);

    /// <summary>
    /// The dimensions go in a fixed order of level, source and amount: level 3 with 5 fish sends
    /// "3", "Fish", "5".
    /// </summary>
    public static void ResourceCollected(int level, EResourceCollected resourceCollected, int value) =>
        Guarded(() => Sdk.DesignEvent(EventConstants.ResourceCollected,
            new DesignDimensions(Text(level), resourceCollected.ToString(), Text(value)))).Forget();

    /// <summary>
    /// The caller chooses the level dimension: MonoWaterTimer passes the day that has just ended,
    /// so at the start of day 4 the seconds are sent under "3".
    /// </summary>
    public static void TimeSpentInWater(int level, float timeSpent) =>
        Guarded(() => Sdk.DesignEvent(EventConstants.TimeSpentInWater,
            new DesignDimensions(Text(level), timeSpent.ToString("F2", CultureInfo.CurrentCulture)))).Forget();

    /// <summary>Builds the consent-dialog parameters; it sends and logs nothing.</summary>
    public static void GdprShowEvent(string name, string country, bool consentDialogState) => Guarded(() =>
    {
        var e = new QuorinGameEvent(QuorinAnalyticsEventType.Custom, EventType.Undefined);
        e.EventParams[EventParam.EventName] = name;
        e.EventParams[EventParam.CountryCode] = country;
        e.EventParams[EventParam.ConsentDialogState] = consentDialogState ? "Applies" : "DoesNotApply";
    }).Forget();

    /// <summary>Writes the event's parameters as one line of compact JSON to the tagged log.</summary>
    public static void LogEvent(QuorinGameEvent gameEvent) => Guarded(() => WriteDump(gameEvent)).Forget();

    internal static IReadOnlyList<LevelAnalytics> Levels => _analyticsLevels;

    /// <summary>
    /// Culture-independent digits keep the record keys stable: LevelStart(7) and LevelComplete(7)
    /// both look up "7" whatever the system's language.
    /// </summary>
    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The unscaled clock ignores the game's time scale, so slowing or pausing play through it does
    /// not shorten a measured level time.
    /// </summary>
    private static float UnscaledNow => Time.UnscaledTime;
}
