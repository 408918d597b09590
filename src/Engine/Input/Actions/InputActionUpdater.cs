using Engine.Loop;

namespace Engine.Input.Actions;

/// <summary>
/// Evaluates every enabled action once per frame, in the early-update phase of the frame loop that was current
/// when the actions were enabled. One item per loop; a new loop (a new run, a new test) gets its own.
/// </summary>
internal sealed class InputActionUpdater : IPhaseItem
{
    private readonly FrameLoop _loop;
    private readonly List<InputAction> _enabled = new(16);
    private readonly List<InputAction> _batch = new(16);

    private InputActionUpdater(FrameLoop loop) => _loop = loop;

    public int Count => _enabled.Count;

    public static void Add(InputAction action)
    {
        var context = App.EngineContext.Current;
        var updater = context.InputActions;
        if (updater is null)
        {
            updater = new InputActionUpdater(context.Loop);
            context.InputActions = updater;
            context.Loop.Scheduler.Schedule(FramePhase.EarlyUpdate, updater);
        }
        updater._enabled.Add(action);
        action.Updater = updater;
    }

    public static void Remove(InputAction action)
    {
        action.Updater?._enabled.Remove(action);
        action.Updater = null;
    }

    /// <summary>Evaluates now; the early-update tick calls it, and so can a host without a frame loop.</summary>
    public void EvaluateAll()
    {
        var devices = _loop.Context.Input.Devices;
        _batch.Clear();
        _batch.AddRange(_enabled);
        // Listeners may enable or disable actions; the batch is this frame's snapshot.
        for (var i = 0; i < _batch.Count; i++)
        {
            var action = _batch[i];
            if (action.Enabled && action.Updater == this) action.Evaluate(devices);
        }
        _batch.Clear();
    }

    public bool Tick()
    {
        if (_loop.Context.InputActions != this) return false;
        EvaluateAll();
        return true;
    }
}
