namespace Game.Scripts.Raft.BuildSystem;

/// <summary>The state of a buildable raft tile.</summary>
public enum BuildState
{
    Lock = 0,
    VisibleOnBuild = 1,
    UnLock = 2,
}
