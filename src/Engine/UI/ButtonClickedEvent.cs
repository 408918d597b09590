using Engine.Logging;

namespace Engine.UI;

/// <summary>
/// What a button calls when clicked: listeners wired by the scene (persistent) first, then those added at run time.
/// A click runs over a snapshot, so a listener added or removed during a click takes effect from the next click.
/// </summary>
public sealed class ButtonClickedEvent
{
    private readonly List<Action> _persistent = new();
    private readonly List<Action> _runtime = new();
    private Action[] _snapshot = Array.Empty<Action>();
    private int _snapshotCount;
    private bool _changed;
    private int _invoking;

    /// <summary>Listeners added at run time.</summary>
    public int ListenerCount => _runtime.Count;

    /// <summary>Listeners wired by the scene.</summary>
    public int PersistentListenerCount => _persistent.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _runtime.Add(listener);
        _changed = true;
    }

    /// <summary>Removes one run-time registration of the listener, if any.</summary>
    public void RemoveListener(Action listener)
    {
        if (_runtime.Remove(listener)) _changed = true;
    }

    /// <summary>Removes every run-time listener; persistent ones stay.</summary>
    public void RemoveAllListeners()
    {
        if (_runtime.Count == 0) return;
        _runtime.Clear();
        _changed = true;
    }

    /// <summary>Adds a listener wired by the scene; it survives <see cref="RemoveAllListeners"/>.</summary>
    public void AddPersistentListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _persistent.Add(listener);
        _changed = true;
    }

    public void RemovePersistentListener(Action listener)
    {
        if (_persistent.Remove(listener)) _changed = true;
    }

    /// <summary>Calls every listener; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        if (_changed || _snapshotCount != _persistent.Count + _runtime.Count) TakeSnapshot();
        var snapshot = _snapshot;
        var count = _snapshotCount;
        _invoking++;
        try
        {
            for (var i = 0; i < count; i++)
            {
                try { snapshot[i](); }
                catch (Exception ex) { Log.Exception(ex, "a button click listener"); }
            }
        }
        finally { _invoking--; }
    }

    private void TakeSnapshot()
    {
        var count = _persistent.Count + _runtime.Count;
        // A click still running keeps its own array; a fresh one is made only then or when it has to grow.
        if (_invoking > 0 || _snapshot.Length < count) _snapshot = new Action[Math.Max(count, 4)];
        _persistent.CopyTo(_snapshot, 0);
        _runtime.CopyTo(_snapshot, _persistent.Count);
        for (var i = count; i < _snapshotCount && i < _snapshot.Length; i++) _snapshot[i] = null!;
        _snapshotCount = count;
        _changed = false;
    }
}
