using Engine.Loop;

namespace Engine.Tasks;

/// <summary>
/// The pooled phase item behind a <see cref="FrameWait"/>: ticks in the wait's phase until the wait is over or its
/// token is cancelled, then goes back to the pool and resumes the awaiting method.
/// </summary>
internal sealed class FrameWaitItem : IPhaseItem
{
    private Action? _continuation;
    private FrameClock _clock = null!;
    private Stack<FrameWaitItem> _pool = null!;
    private FrameWaitKind _kind;
    private double _target;
    private CancellationToken _token;

    /// <summary>The items a run keeps for its waits, handed to the loop's objects when the run starts.</summary>
    internal static Stack<FrameWaitItem> PoolOf(FrameLoop loop) => loop.Objects.Get<Stack<FrameWaitItem>>();

    /// <summary>Schedules a wait in the loop that made it; the item comes from that run's pool.</summary>
    public static void Schedule(FrameLoop loop, FrameWaitKind kind, FramePhase phase, double target, CancellationToken token, Action continuation)
    {
        var pool = PoolOf(loop);
        var item = pool.Count > 0 ? pool.Pop() : new FrameWaitItem();
        item._pool = pool;
        item._continuation = continuation;
        item._clock = loop.Clock;
        item._kind = kind;
        item._target = target;
        item._token = token;
        loop.Scheduler.Schedule(phase, item);
    }

    public bool Tick()
    {
        if (!_token.IsCancellationRequested && !IsOver()) return true;
        var continuation = _continuation!;
        _continuation = null;
        _token = default;
        // Back to the pool first: the resumed method's next wait can take this same item.
        _pool.Push(this);
        Resume(continuation);
        return false;
    }

    /// <summary>
    /// Resumes with no synchronization context, so that tasks the method awaits next complete inline on the main
    /// thread instead of being posted to a context that may run them elsewhere (a test runner's, for one).
    /// </summary>
    private static void Resume(Action continuation)
    {
        var context = SynchronizationContext.Current;
        if (context is null)
        {
            continuation();
            return;
        }
        SynchronizationContext.SetSynchronizationContext(null);
        try { continuation(); }
        finally { SynchronizationContext.SetSynchronizationContext(context); }
    }

    private bool IsOver() => _kind switch
    {
        FrameWaitKind.NextRun => true,
        FrameWaitKind.Frames => _clock.FrameCount >= _target,
        FrameWaitKind.ScaledTime => _clock.Time >= _target,
        FrameWaitKind.FixedTime => _clock.FixedTime >= _target,
        FrameWaitKind.UnscaledTime => _clock.UnscaledTime >= _target,
        _ => true,
    };

}
