namespace Engine.Loop;

public sealed partial class FrameLoop
{
    /// <summary>
    /// The one way game code runs work in a phase: <paramref name="work"/> runs at every run of the phase's queue
    /// (<see cref="FramePhase.Update"/> work after every Update, <see cref="FramePhase.LateUpdate"/> work in the
    /// post-late update), from the next run on, until <paramref name="until"/> is cancelled. Work that throws is logged
    /// and stops.
    /// </summary>
    public void RunEachFrame(FramePhase phase, Action work, CancellationToken until = default)
    {
        ArgumentNullException.ThrowIfNull(work);
        Scheduler.Schedule(QueueOf(phase), new EachFrame(work, until));
    }

    /// <summary>The phase whose queue runs work asked for in <paramref name="phase"/>.</summary>
    public static FramePhase QueueOf(FramePhase phase) => phase switch
    {
        FramePhase.EarlyUpdate or FramePhase.FixedUpdate or FramePhase.EndOfUpdate or FramePhase.PostLateUpdate or FramePhase.EndOfFrame => phase,
        FramePhase.Update => FramePhase.EndOfUpdate,
        FramePhase.LateUpdate => FramePhase.PostLateUpdate,
        _ => throw new ArgumentOutOfRangeException(nameof(phase), phase, $"No work runs in the {phase} phase."),
    };

    private sealed class EachFrame(Action work, CancellationToken until) : IPhaseItem
    {
        public bool Tick()
        {
            if (until.IsCancellationRequested) return false;
            work();
            return true;
        }
    }
}
