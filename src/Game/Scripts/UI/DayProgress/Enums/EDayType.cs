namespace Game.Scripts.UI.DayProgress.Enums;

/// <summary>The kind of a day.</summary>
public enum EDayType
{
    Default = 0,
    Weapon = 1,
    Dice = 2,
    Boss = 3,
}
