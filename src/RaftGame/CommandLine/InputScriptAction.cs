namespace RaftGame.CommandLine;

/// <summary>What a line of an input script does.</summary>
public enum InputScriptAction
{
    /// <summary>The pointer goes down at a point.</summary>
    Down,
    /// <summary>The pointer moves to a point.</summary>
    Move,
    /// <summary>The pointer comes up at a point.</summary>
    Up,
    /// <summary>A key is pressed and released within the frame.</summary>
    Key,
}
