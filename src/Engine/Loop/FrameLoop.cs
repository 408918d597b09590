using Engine.Logging;
using Engine.Objects;

namespace Engine.Loop;

/// <summary>
/// Runs one frame in fixed phase order: early update, fixed steps, start and update, end of update,
/// animation, late update, post late update, drawing, then deferred destruction.
/// </summary>
public sealed partial class FrameLoop : IComponentRunner
{
    private readonly CallbackList _update = new();
    private readonly CallbackList _fixedUpdate = new();
    private readonly CallbackList _lateUpdate = new();
    private readonly CallbackList _appEvents = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _startBatch = new();
    private readonly Action<Component> _callUpdate = c => c.Update();
    private readonly Action<Component> _callFixedUpdate = c => { if (c.Started) c.FixedUpdate(); };
    private readonly Action<Component> _callLateUpdate = c => c.LateUpdate();
    private readonly Action<Component, Exception> _onUpdateError;
    private readonly Action<Component, Exception> _onFixedError;
    private readonly Action<Component, Exception> _onLateError;
    private readonly List<Action> _render = new();
    private float _fixedAccumulator;

    private readonly IFrameRun _run;

    internal FrameLoop(IFrameRun run)
    {
        _run = run;
        Objects = new ObjectWorld(this);
        // The thread that makes the loop is the game's main thread. A context that a host installed on it (a test
        // runner does) would send the continuations of game code to other threads, so the game runs without one.
        SynchronizationContext.SetSynchronizationContext(null);
        _onUpdateError = (c, ex) => ReportException(c, "Update", ex);
        _onFixedError = (c, ex) => ReportException(c, "FixedUpdate", ex);
        _onLateError = (c, ex) => ReportException(c, "LateUpdate", ex);
        Scheduler.OnItemException = ex => Objects.Log.Exception(ex, "scheduled work");
        DeclareOwnSystems();
    }

    /// <summary>The loop of the current engine context, which game code's static helpers (Time, Destroy) talk to.</summary>
    public static FrameLoop Current => App.EngineContext.Current.Loop;

    /// <summary>The objects this loop runs, and the run's services they reach through it.</summary>
    public ObjectWorld Objects { get; }

    public FrameClock Clock { get; } = new();

    /// <summary>The queues of continuations; game code runs work in a phase through <see cref="RunEachFrame"/> or frame waits.</summary>
    internal PhaseScheduler Scheduler { get; } = new();

    /// <summary>The phase running now.</summary>
    public FramePhase Phase { get; private set; } = FramePhase.EndOfFrame;

    /// <summary>Drawing; only the window host subscribes. Each handler runs on its own: one that throws is logged.</summary>
    public event Action? Render
    {
        add { if (value is not null) _render.Add(value); }
        remove { if (value is not null) _render.Remove(value); }
    }

    /// <summary>Raised when a phase is about to run; tests use it to stop between phases.</summary>
    public event Action<FramePhase>? PhaseStarting;

    public int UpdatingCount => _update.Count;

    /// <summary>Fixed steps run so far.</summary>
    public int FixedStepCount { get; private set; }

    /// <summary>Components that get fixed updates.</summary>
    public int FixedUpdatingCount => _fixedUpdate.Count;

    /// <summary>Runs one whole frame of <paramref name="unscaledDelta"/> seconds.</summary>
    public void RunFrame(float unscaledDelta)
    {
        // Game code always resumes on the frame loop, never on a context a test runner may have installed.
        var outerContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        var previous = _run.Enter();
        try { RunPhases(unscaledDelta); }
        finally
        {
            _run.Leave(previous);
            SynchronizationContext.SetSynchronizationContext(outerContext);
        }
    }

    private void RunPhases(float unscaledDelta)
    {
        Clock.BeginFrame(unscaledDelta);
        BeginTiming();

        Enter(FramePhase.EarlyUpdate);
        RunSystems(FramePhase.EarlyUpdate);
        EndTiming(FramePhase.EarlyUpdate);

        Enter(FramePhase.FixedUpdate);
        _fixedAccumulator += Clock.DeltaTime;
        var steps = 0;
        while (_fixedAccumulator >= Clock.FixedDeltaTime && Clock.FixedDeltaTime > 0f && steps < 16)
        {
            _fixedAccumulator -= Clock.FixedDeltaTime;
            steps++;
            FixedStepCount++;
            Clock.FixedTime += Clock.FixedDeltaTime;
            Clock.InFixedStep = true;
            try { RunSystems(FramePhase.FixedUpdate); }
            finally { Clock.InFixedStep = false; }
        }
        EndTiming(FramePhase.FixedUpdate);

        for (var phase = FramePhase.Update; phase <= FramePhase.EndOfFrame; phase++)
        {
            Enter(phase);
            RunSystems(phase);
            EndTiming(phase);
        }
    }

    /// <summary>The loop's own steps: the components' callbacks, the continuations of waits, drawing and destruction.</summary>
    private void DeclareOwnSystems()
    {
        AddSystem("early-update continuations", FramePhase.EarlyUpdate, 500, () => Scheduler.Run(FramePhase.EarlyUpdate));
        AddSystem("fixed-step continuations", FramePhase.FixedUpdate, 100, () => Scheduler.Run(FramePhase.FixedUpdate));
        AddSystem("fixed updates", FramePhase.FixedUpdate, 300, () => _fixedUpdate.ForEach(_callFixedUpdate, _onFixedError));
        AddSystem("starts", FramePhase.Update, 100, RunPendingStarts);
        AddSystem("updates", FramePhase.Update, 300, () => _update.ForEach(_callUpdate, _onUpdateError));
        AddSystem("end-of-update continuations", FramePhase.EndOfUpdate, 500, () => Scheduler.Run(FramePhase.EndOfUpdate));
        AddSystem("late updates", FramePhase.LateUpdate, 300, () => _lateUpdate.ForEach(_callLateUpdate, _onLateError));
        AddSystem("post-late-update continuations", FramePhase.PostLateUpdate, 500, () => Scheduler.Run(FramePhase.PostLateUpdate));
        AddSystem("drawing", FramePhase.Render, 100, Draw);
        AddSystem("end-of-frame continuations", FramePhase.EndOfFrame, 500, () => Scheduler.Run(FramePhase.EndOfFrame));
        AddSystem("deferred destruction", FramePhase.EndOfFrame, 1000, () =>
        {
            Objects.FlushDestroyed();
            CompactLists();
        });
    }

    private void Draw()
    {
        for (var i = 0; i < _render.Count; i++)
        {
            try { _render[i](); }
            catch (Exception ex) { Objects.Log.Exception(ex, "drawing"); }
        }
    }

    private void Enter(FramePhase phase)
    {
        Phase = phase;
        PhaseStarting?.Invoke(phase);
    }

    private void RunPendingStarts()
    {
        // Components created by a Start get their own Start in the same pass.
        while (_pendingStart.Count > 0)
        {
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var c in _startBatch)
            {
                if (c.Started || c.IsDestroyed || !c.IsActiveAndEnabled) continue;
                c.Started = true;
                try { c.Start(); }
                catch (Exception ex) { ReportException(c, "Start", ex); }
            }
            _startBatch.Clear();
        }
    }

    private void CompactLists()
    {
        _update.Compact(static (c, i) => c.Slots.Update = i);
        _fixedUpdate.Compact(static (c, i) => c.Slots.FixedUpdate = i);
        _lateUpdate.Compact(static (c, i) => c.Slots.LateUpdate = i);
        _appEvents.Compact(static (c, i) => c.Slots.App = i);
    }

    private static void ReportException(Component c, string callback, Exception ex) => Lifecycle.ReportException(c, callback, ex);
}
