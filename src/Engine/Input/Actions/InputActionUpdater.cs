namespace Engine.Input.Actions;

/// <summary>Evaluates every enabled action of one run once per frame, as the early update's "input actions" system.</summary>
internal sealed class InputActionUpdater
{
    private readonly InputDevices _devices;
    private readonly List<InputAction> _enabled = new(16);
    private readonly List<InputAction> _batch = new(16);

    public InputActionUpdater(InputDevices devices) => _devices = devices;

    public int Count => _enabled.Count;

    /// <summary>The current run's updater, which an action joins when it is enabled.</summary>
    public static InputActionUpdater Current => App.EngineContext.Current.InputActions;

    /// <summary>The devices the actions of this run read.</summary>
    public InputDevices Devices => _devices;

    public void Add(InputAction action)
    {
        _enabled.Add(action);
        action.Updater = this;
    }

    public static void Remove(InputAction action)
    {
        action.Updater?._enabled.Remove(action);
        action.Updater = null;
    }

    /// <summary>Evaluates now; the frame's system calls it, and so can a host without a frame loop.</summary>
    public void EvaluateAll()
    {
        _batch.Clear();
        _batch.AddRange(_enabled);
        // Listeners may enable or disable actions; the batch is this frame's snapshot.
        for (var i = 0; i < _batch.Count; i++)
        {
            var action = _batch[i];
            if (action.Enabled && action.Updater == this) action.Evaluate(_devices);
        }
        _batch.Clear();
    }

    public void Clear() => _enabled.Clear();
}
