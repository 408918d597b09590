/*
 * Holds the keys under which the analytics code stores event parameters. WriteDump writes them
 * unchanged as JSON property names, mixed casing included, so editing a string here renames that
 * property in the log.
 */
namespace Quorin.Analytics;

/// <summary>Names of analytics parameters.</summary>
public static class EventParam
{
    /// <summary>
    /// Holds the plain level number, such as "7", in level reports, but the formatted name, such as
    /// "Level_0007", in a level-time report.
    /// </summary>
    public const string MissionID = "missionID";
    public const string MissionAttempt = "missionAttempt";
    public const string MissionProgress = "missionProgress";
    public const string LevelCount = "levelCount";
    public const string LevelLoop = "LevelLoop";
    public const string TimeValue = "TimeValue";
    public const string UserScore = "userScore";
    public const string LevelCollection1 = "levelCollection1";
    public const string LevelCollection2 = "levelCollection2";
    public const string MissionType = "missionType";
    public const string MissionName = "missionName";
    public const string Message = "message";
    public const string MessageValue = "messageValue";
    public const string LevelStepName = "LevelStepName";
    public const string EventName = "event_name";
    public const string CountryCode = "country_code";
    public const string ConsentDialogState = "consent_dialog_state";
}
