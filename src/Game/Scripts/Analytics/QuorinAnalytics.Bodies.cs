/*
 * Turns level progress into analytics events and holds the helpers that run reports and print
 * events. Each level body fills a new event's parameter map, hands it to LogEvent and then waits
 * for the end-of-update phase; the start, complete and fail bodies also tell the Sdk, after
 * LogEvent has returned. Optional values are mostly left out of the map when absent, so a missing
 * key means "not given" and zero stays a real value. ReportNow and Guarded wrap other reports so
 * that an exception stops there, and WriteDump renders an event's map as one JSON object in the
 * debug log.
 */
using System.Text.Json;
using Engine.Loop;
using Engine.Tasks;
using Game.Scripts.Core.Debug;

namespace Quorin.Analytics;

// The bodies run as fire-and-forget tasks: synchronously up to their final wait for the next update phase.
// Level bodies have no handler, so a failure ends the task and goes to the unobserved-exception report;
// the guarded ones drop any failure.
public static partial class QuorinAnalytics
{
    private static async Task LevelStartBody(int level, int? levelLoop, string? c1, string? c2, string? missionType, string? missionName)
    {
        var e = new QuorinGameEvent(QuorinAnalyticsEventType.Level, EventType.Start);
        e.EventParams[EventParam.MissionID] = Text(level);
        if (levelLoop.HasValue) e.EventParams[EventParam.LevelLoop] = levelLoop.Value;
        AddTexts(e, c1, c2, missionType, missionName);
        LogEvent(e);
        // Reached only when LogEvent returns normally: an exception there ends the task before the
        // Sdk hears of the level.
        Sdk.LevelStarted(level);
        await FrameTasks.Yield(FramePhase.EndOfUpdate);
    }

    private static async Task LevelCompleteBody(int level, int? levelLoop, string? c1, string? c2, string? missionType, string? missionName,
        int? missionProgress, float? timePerLevel)
    {
        var e = new QuorinGameEvent(QuorinAnalyticsEventType.Level, EventType.Complete);
        e.EventParams[EventParam.MissionID] = Text(level);
        if (levelLoop.HasValue) e.EventParams[EventParam.LevelLoop] = levelLoop.Value;
        if (timePerLevel.HasValue) e.EventParams[EventParam.TimeValue] = timePerLevel.Value;
        if (missionProgress.HasValue) e.EventParams[EventParam.MissionProgress] = missionProgress.Value;
        AddTexts(e, c1, c2, missionType, missionName);
        LogEvent(e);
        Sdk.LevelCompleted();
        await FrameTasks.Yield(FramePhase.EndOfUpdate);
    }

    private static async Task LevelFailBody(int level, int? lvlCount, int? attemptNum, int? levelLoop, string? c1, string? c2,
        string? missionType, string? missionName, int? missionProgress, float? timePerLevel)
    {
        var e = new QuorinGameEvent(QuorinAnalyticsEventType.Level, EventType.Fail);
        e.EventParams[EventParam.MissionID] = Text(level);
        // Attempt and count are stored without a HasValue check, so their keys are present even
        // when null; WriteDump then prints them as JSON null.
        e.EventParams[EventParam.MissionAttempt] = attemptNum;
        e.EventParams[EventParam.LevelCount] = lvlCount;
        if (levelLoop.HasValue) e.EventParams[EventParam.LevelLoop] = levelLoop.Value;
        if (timePerLevel.HasValue) e.EventParams[EventParam.TimeValue] = timePerLevel.Value;
        if (missionProgress.HasValue) e.EventParams[EventParam.MissionProgress] = missionProgress.Value;
        AddTexts(e, c1, c2, missionType, missionName);
        LogEvent(e);
        Sdk.LevelFailed();
        await FrameTasks.Yield(FramePhase.EndOfUpdate);
    }

    /// <summary>
    /// Unlike start, complete and fail, a restart is only logged as an event and makes no Sdk call.
    /// </summary>
    private static async Task LevelRestartBody(int level, int attemptNum, int? score, string? c1, string? c2, string? missionType, string? missionName)
    {
        var e = new QuorinGameEvent(QuorinAnalyticsEventType.Level, EventType.Restart);
        e.EventParams[EventParam.MissionID] = Text(level);
        e.EventParams[EventParam.MissionAttempt] = attemptNum;
        if (score.HasValue) e.EventParams[EventParam.UserScore] = score.Value;
        AddTexts(e, c1, c2, missionType, missionName);
        LogEvent(e);
        await FrameTasks.Yield(FramePhase.EndOfUpdate);
    }

    private static async Task PostLevelTimeBody(LevelAnalytics record)
    {
        var e = new QuorinGameEvent(QuorinAnalyticsEventType.Level, EventType.Complete);
        var name = record.FormattedLevelName;
        e.EventParams[EventParam.MissionID] = name;
        // For level "7" the name is "Level_0007", so the message reads
        // "Level_0007:Time:Level_0007".
        e.EventParams[EventParam.Message] = name + ":Time:" + name;
        // The time is taken as this line runs, in unscaled seconds since the record's last
        // ProgressionStart, so a delayed call would report a longer level.
        e.EventParams[EventParam.MessageValue] = record.GetLevelTime();
        LogEvent(e);
        await FrameTasks.Yield(FramePhase.EndOfUpdate);
    }

    /// <summary>Makes a report now; a failing report never disturbs play.</summary>
    private static void ReportNow<T>(Action<T> body, T state)
    {
        // Runs on the caller's stack with no task or frame wait; passing the state separately lets
        // the body be a lambda that captures nothing.
        try { body(state); }
        catch (Exception)
        {
            // Dropped on purpose, as in Guarded.
        }
    }

    private static async Task Guarded(Action body)
    {
        try { body(); }
        catch (Exception)
        {
            // Dropped on purpose: a failing report never disturbs play.
        }
        // Outside the try, so only failures of the body are dropped; the body has already finished
        // when this wait begins.
        await FrameTasks.Yield(FramePhase.EndOfUpdate);
    }

    /// <summary>
    /// Null and empty texts add no key, while a text of spaces is kept.
    /// </summary>
    private static void AddTexts(QuorinGameEvent e, string? c1, string? c2, string? missionType, string? missionName)
    {
        if (!string.IsNullOrEmpty(c1)) e.EventParams[EventParam.LevelCollection1] = c1;
        if (!string.IsNullOrEmpty(c2)) e.EventParams[EventParam.LevelCollection2] = c2;
        if (!string.IsNullOrEmpty(missionType)) e.EventParams[EventParam.MissionType] = missionType;
        if (!string.IsNullOrEmpty(missionName)) e.EventParams[EventParam.MissionName] = missionName;
    }

    private static void WriteDump(QuorinGameEvent gameEvent)
    {
        using var buffer = new MemoryStream();
        // The inner using must close before the buffer is read, because disposing the writer
        // flushes its pending JSON into the stream.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            foreach (var (key, value) in gameEvent.EventParams)
            {
                json.WritePropertyName(key);
                // A nullable int that holds a value is boxed as a plain int, so it matches the int
                // case; types not listed, such as long or bool, come out as quoted text.
                switch (value)
                {
                    case null: json.WriteNullValue(); break;
                    case string s: json.WriteStringValue(s); break;
                    case int i: json.WriteNumberValue(i); break;
                    case float f: json.WriteNumberValue(f); break;
                    case double d: json.WriteNumberValue(d); break;
                    default: json.WriteStringValue(value.ToString()); break;
                }
            }
            json.WriteEndObject();
        }
        CoreDebug.Log(System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
    }
}
