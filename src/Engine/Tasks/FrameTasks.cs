using Engine.Logging;
using Engine.Loop;

namespace Engine.Tasks;

/// <summary>
/// Waits on the frame loop for async methods: <c>await FrameTasks.DelayFrame(5)</c>. Everything runs on the main
/// thread; a wait resumes its method from the frame phase it names, never in the run of that phase that began it.
/// Update waits resume in <see cref="FramePhase.EndOfUpdate"/> (after every component's Update) and late-update
/// waits in <see cref="FramePhase.PostLateUpdate"/>: those are the phases where continuations run.
/// </summary>
public static class FrameTasks
{
    /// <summary>
    /// Receives the faults of forgotten tasks (<see cref="FrameTaskExtensions.Forget(Task)"/>). Without a handler
    /// they are logged as errors.
    /// </summary>
    public static event Action<Exception>? UnobservedException
    {
        add => App.EngineContext.Current.UnobservedException += value;
        remove => App.EngineContext.Current.UnobservedException -= value;
    }

    /// <summary>Resumes at the next end of update.</summary>
    public static FrameWait Yield(CancellationToken token = default) => Yield(FramePhase.Update, token);

    /// <summary>Resumes at the next run of <paramref name="phase"/>, never in the run that is going on now.</summary>
    public static FrameWait Yield(FramePhase phase, CancellationToken token = default) =>
        new(FrameLoop.Current, FrameWaitKind.NextRun, ContinuationPhase(phase), 0, token);

    /// <summary>
    /// Resumes in <paramref name="phase"/> of the frame <paramref name="frames"/> after this one: begun in frame N,
    /// <c>DelayFrame(5)</c> resumes at the end of update of frame N + 5. Zero frames resumes at the next run of the phase.
    /// </summary>
    public static FrameWait DelayFrame(int frames, FramePhase phase = FramePhase.EndOfUpdate, CancellationToken token = default)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        var loop = FrameLoop.Current;
        var target = (double)loop.Clock.FrameCount + frames;
        return new FrameWait(loop, FrameWaitKind.Frames, ContinuationPhase(phase), target, token);
    }

    /// <summary>Resumes once the time has passed, checked at each run of the phase; scaled time stops at time scale 0.</summary>
    public static FrameWait Delay(TimeSpan delay, bool ignoreTimeScale = false, FramePhase phase = FramePhase.Update, CancellationToken token = default) =>
        Delay((float)delay.TotalSeconds, ignoreTimeScale, phase, token);

    /// <inheritdoc cref="Delay(TimeSpan, bool, FramePhase, CancellationToken)"/>
    public static FrameWait Delay(float seconds, bool ignoreTimeScale = false, FramePhase phase = FramePhase.Update, CancellationToken token = default)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        var at = ContinuationPhase(phase);
        var loop = FrameLoop.Current;
        var clock = loop.Clock;
        if (ignoreTimeScale) return new FrameWait(loop, FrameWaitKind.UnscaledTime, at, clock.UnscaledTime + (double)seconds, token);
        // Fixed-phase waits count fixed steps, so they compare with the fixed-step clock.
        if (at == FramePhase.FixedUpdate) return new FrameWait(loop, FrameWaitKind.FixedTime, at, clock.FixedTime + (double)seconds, token);
        return new FrameWait(loop, FrameWaitKind.ScaledTime, at, clock.Time + (double)seconds, token);
    }

    /// <summary>The phase whose continuations a wait in <paramref name="phase"/> joins.</summary>
    public static FramePhase ContinuationPhase(FramePhase phase) => FrameLoop.QueueOf(phase);

    /// <summary>Hands a forgotten task's fault to the current run's handler, or to the log.</summary>
    internal static void ReportUnobserved(Exception ex) => Report(App.EngineContext.CurrentOrNull?.UnobservedException, ex);

    private static void Report(Action<Exception>? handler, Exception ex)
    {
        if (handler is null)
        {
            Log.Exception(ex, "a background task");
            return;
        }
        try { handler(ex); }
        catch (Exception handlerFault) { Log.Exception(handlerFault, "the handler of background task faults"); }
    }
}
