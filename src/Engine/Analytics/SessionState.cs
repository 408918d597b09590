/*
 * Names the stages of a session, with NotStarted as the default.
 */
namespace Engine.Analytics;

public enum SessionState
{
    NotStarted,
    Started,
    Paused,
    Resumed,
    Stopped,
}
