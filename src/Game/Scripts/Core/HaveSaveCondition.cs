/// <summary>Application events on which the save hub writes the store.</summary>
[Flags]
public enum HaveSaveCondition
{
    HaveFocus = 2,
    HavePause = 4,
    HaveDestroy = 8,
    HaveQuit = 16,
    HaveDisable = 32,
    All = 62,
}
