namespace Game.Scripts.UI.DayProgress.Enums;

/// <summary>Where a day stands: not started, in progress or complete.</summary>
public enum EDayCompleteType
{
    NotStarted = 0,
    InProgress = 1,
    Complete = 2,
}
