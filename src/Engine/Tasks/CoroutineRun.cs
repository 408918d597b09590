using System.Collections;
using Engine.Logging;
using Engine.Loop;
using Engine.Objects;

namespace Engine.Tasks;

/// <summary>
/// A routine as the frame loop runs it. Its first segment runs inside StartCoroutine; each later one runs from the
/// frame phase its last yielded value asks for. A yielded IEnumerator runs as a sub-routine, the caller going on
/// when it ends. The routine ends when it runs out, throws (logged with the object's name), is stopped, or its
/// component is disabled, deactivated or destroyed.
/// </summary>
internal sealed partial class CoroutineRun : Coroutine, IPhaseItem
{
    private readonly FrameLoop _loop;
    private IEnumerator? _routine;
    private List<IEnumerator>? _callers;
    private bool _stepping;
    private bool _stopRequested;

    internal CoroutineRun(Component owner, IEnumerator routine, FrameLoop loop) : base(owner)
    {
        _routine = routine;
        _loop = loop;
    }

    /// <summary>Runs the first segment now, then waits for what it yielded.</summary>
    internal override void Begin()
    {
        Step();
        if (!IsDone) _loop.Scheduler.Schedule(_phase, this);
    }

    /// <summary>Ends the routine; from inside its own segment, right after that segment.</summary>
    internal override void Stop()
    {
        if (IsDone) return;
        if (_stepping) _stopRequested = true;
        else Finish();
    }

    bool IPhaseItem.Tick()
    {
        if (IsDone) return false;
        if (!Owner.IsActiveAndEnabled)
        {
            Finish();
            return false;
        }
        var phase = _phase;
        try
        {
            if (!IsWaitOver()) return true;
        }
        catch (Exception ex)
        {
            Report(ex);
            Finish();
            return false;
        }
        Step();
        if (IsDone) return false;
        if (_phase == phase) return true;
        _loop.Scheduler.Schedule(_phase, this);
        return false;
    }

    /// <summary>Runs segments until one yields a wait; nested routines run inside the same step.</summary>
    private void Step()
    {
        while (true)
        {
            var routine = _routine!;
            bool moved;
            _stepping = true;
            try { moved = routine.MoveNext(); }
            catch (Exception ex)
            {
                _stepping = false;
                Report(ex);
                Finish();
                return;
            }
            _stepping = false;
            if (_stopRequested || !Owner.IsActiveAndEnabled)
            {
                Finish();
                return;
            }
            if (!moved)
            {
                DisposeQuietly(routine);
                if (_callers is null || _callers.Count == 0)
                {
                    _routine = null;
                    Finish();
                    return;
                }
                _routine = _callers[^1];
                _callers.RemoveAt(_callers.Count - 1);
                continue;
            }
            var yielded = routine.Current;
            if (yielded is IEnumerator nested)
            {
                (_callers ??= new List<IEnumerator>(2)).Add(routine);
                _routine = nested;
                continue;
            }
            BeginWait(yielded);
            return;
        }
    }

    private void Finish()
    {
        if (IsDone) return;
        IsDone = true;
        _waitFor = null;
        var routine = _routine;
        _routine = null;
        DisposeQuietly(routine);
        if (_callers is not null)
        {
            for (var i = _callers.Count - 1; i >= 0; i--) DisposeQuietly(_callers[i]);
            _callers.Clear();
        }
        Owner.ForgetCoroutine(this);
    }

    private void DisposeQuietly(IEnumerator? routine)
    {
        if (routine is not IDisposable disposable) return;
        try { disposable.Dispose(); }
        catch (Exception ex) { Report(ex); }
    }

    private void Report(Exception ex)
    {
        var where = $"a coroutine of {Owner.GetType().Name} on '{(Owner.GameObject is null ? "(detached)" : Owner.GameObject.Name)}'";
        if (Owner.GameObject is { } gameObject) gameObject.World.Log.Exception(ex, where);
        else Log.Exception(ex, where);
    }
}
