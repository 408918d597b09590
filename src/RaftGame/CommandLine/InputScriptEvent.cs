using Engine.Input;

namespace RaftGame.CommandLine;

/// <summary>One timed event of an input script; X and Y are window pixels from the top-left.</summary>
public readonly record struct InputScriptEvent(int Frame, InputScriptAction Action, float X, float Y, Key Key, int Line);
