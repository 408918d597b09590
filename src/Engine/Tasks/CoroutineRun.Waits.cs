/*
 * Turns what a coroutine yields into a wait and decides when that wait is over. Step passes the
 * yielded value to BeginWait, which sets the wait fields together; Begin and Tick then schedule
 * the routine by _phase, and Tick asks IsWaitOver before it runs the next segment. A condition
 * that throws there is caught by Tick, which reports it and ends the routine.
 */
using Engine.Loop;
using Engine.Objects;

namespace Engine.Tasks;

internal sealed partial class CoroutineRun
{
    private WaitKind _wait;
    private FramePhase _phase;
    /// <summary>
    /// Clock reading that ends a timed wait; the other kinds neither set nor read it, so it may
    /// hold an old value.
    /// </summary>
    private double _until;
    private int _frame;
    private object? _waitFor;

    /// <summary>
    /// Turns a yielded value into a wait. Waits checked at the end of update never end in the frame they began:
    /// null, an unknown value, seconds, a condition or another routine resume at the earliest in the next frame.
    /// </summary>
    private void BeginWait(object? yielded)
    {
        var clock = _loop.Clock;
        _frame = clock.FrameCount;
        _phase = FramePhase.EndOfUpdate;
        _waitFor = null;
        switch (yielded)
        {
            case WaitForSeconds seconds:
                _wait = WaitKind.ScaledTime;
                _until = clock.Time + (double)seconds.Seconds;
                break;
            case WaitForSecondsRealtime realtime:
                _wait = WaitKind.RealTime;
                _until = clock.RealtimeSinceStartup + realtime.Seconds;
                break;
            case WaitForFixedUpdate:
                _wait = WaitKind.NextRun;
                _phase = FramePhase.FixedUpdate;
                break;
            case WaitForEndOfFrame:
                _wait = WaitKind.NextRun;
                _phase = FramePhase.EndOfFrame;
                break;
            case WaitUntil until:
                _wait = WaitKind.Until;
                _waitFor = until;
                break;
            case WaitWhile whilst:
                _wait = WaitKind.While;
                _waitFor = whilst;
                break;
            case Coroutine other:
                _wait = WaitKind.Routine;
                _waitFor = other;
                break;
            default:
                _wait = WaitKind.NextFrame;
                break;
        }
    }

    private bool IsWaitOver()
    {
        var clock = _loop.Clock;
        // Tested before the frame check, so a wait for a fixed step can end in the frame it began.
        if (_wait == WaitKind.NextRun) return true;
        // A wait begun in frame 10 is first tested in frame 11, even for zero seconds or a
        // condition that already holds.
        if (clock.FrameCount <= _frame) return false;
        return _wait switch
        {
            WaitKind.ScaledTime => clock.Time >= _until,
            WaitKind.RealTime => clock.RealtimeSinceStartup >= _until,
            WaitKind.Until => ((WaitUntil)_waitFor!).Condition(),
            WaitKind.While => !((WaitWhile)_waitFor!).Condition(),
            WaitKind.Routine => ((Coroutine)_waitFor!).IsDone,
            _ => true,
        };
    }

    private enum WaitKind : byte
    {
        NextFrame,
        NextRun,
        ScaledTime,
        RealTime,
        Until,
        While,
        Routine,
    }
}
