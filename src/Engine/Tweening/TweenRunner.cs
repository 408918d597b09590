using Engine.Logging;
using Engine.Loop;

namespace Engine.Tweening;

/// <summary>
/// Owns every tween: the pool, the running list, and the one item that updates them all at the end of update.
/// Tweens killed during an update are only marked; they leave the list, and go back to the pool, after the pass.
/// </summary>
internal sealed class TweenRunner(FrameClock clock, LogSinks log)
{
    /// <summary>The current run's tweens.</summary>
    public static TweenRunner Instance => App.EngineContext.Current.Tweens;

    private readonly List<TweenCore> _running = new(256);
    private readonly Stack<TweenCore> _pool = new(256);

    public int RunningCount
    {
        get
        {
            var n = 0;
            foreach (var t in _running) if (t.Alive) n++;
            return n;
        }
    }

    /// <summary>A clean tween from the pool, already running.</summary>
    public TweenCore Rent()
    {
        var core = _pool.Count > 0 ? _pool.Pop() : new TweenCore();
        core.Alive = true;
        core.Playing = true;
        _running.Add(core);
        return core;
    }

    /// <summary>Steps every playing tween once; the end of update's "tweens" system.</summary>
    public void Run()
    {
        if (_running.Count == 0) return;
        var scaled = clock.DeltaTime;
        var unscaled = clock.UnscaledDeltaTime;
        // Tweens started during this pass wait for the next frame.
        var count = _running.Count;
        // The second bound covers a Reset from inside a callback.
        for (var i = 0; i < count && i < _running.Count; i++)
        {
            var core = _running[i];
            if (!core.Alive || !core.Playing || core.Parent is not null) continue;
            if (!core.TargetExists()) { core.Kill(false); continue; }
            try
            {
                core.Elapsed += core.IgnoreTimeScale ? unscaled : scaled;
                if (core.Goto(core.Elapsed)) core.Kill(false);
            }
            catch (Exception ex)
            {
                log.Exception(ex, "a tween");
                core.Kill(false);
            }
        }
        Compact();
    }

    private void Compact()
    {
        var keep = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var core = _running[i];
            // A dead tween's version has moved on, so stale handles and sequence entries no longer reach it.
            if (core.Alive) _running[keep++] = core;
            else Recycle(core);
        }
        _running.RemoveRange(keep, _running.Count - keep);
    }

    private void Recycle(TweenCore core)
    {
        core.Clear();
        _pool.Push(core);
    }

    /// <summary>Kills every tween working on <paramref name="target"/>; returns how many.</summary>
    public int KillTarget(object target, bool complete)
    {
        var killed = 0;
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var core = _running[i];
            if (!core.Alive || !ReferenceEquals(core.Target, target)) continue;
            core.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Kills everything without callbacks and forgets the pool.</summary>
    public void Reset()
    {
        foreach (var core in _running)
        {
            core.OnKill = null;
            core.Kill(false);
        }
        _running.Clear();
        _pool.Clear();
    }
}
