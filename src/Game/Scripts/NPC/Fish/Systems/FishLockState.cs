namespace Game.Scripts.NPC.Fish.Systems;

/// <summary>Whether the player's fish level is high enough to catch a fish.</summary>
public enum FishLockState
{
    Lock = 0,
    UnLock = 1,
}
