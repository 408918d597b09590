namespace Engine.Loop;

/// <summary>Something that wants to be ticked in a frame phase until it says it is done.</summary>
public interface IPhaseItem
{
    /// <summary>Returns true to stay scheduled for the next run of the phase.</summary>
    bool Tick();
}

/// <summary>
/// Queues of work per frame phase: the continuations of waits and coroutines, and work run each frame. An item
/// scheduled while its phase runs waits for the next run of that phase, so a wait never completes in the phase that
/// began it. The queue of a phase runs as one of the frame's declared systems.
/// </summary>
public sealed class PhaseScheduler
{
    private readonly List<IPhaseItem>[] _items;
    private readonly List<IPhaseItem>[] _incoming;

    public PhaseScheduler()
    {
        var n = Enum.GetValues<FramePhase>().Length;
        _items = new List<IPhaseItem>[n];
        _incoming = new List<IPhaseItem>[n];
        for (var i = 0; i < n; i++)
        {
            _items[i] = new List<IPhaseItem>(32);
            _incoming[i] = new List<IPhaseItem>(32);
        }
    }

    /// <summary>Called with each item that throws; the item is dropped.</summary>
    public Action<Exception>? OnItemException { get; set; }

    public void Schedule(FramePhase phase, IPhaseItem item) => _incoming[(int)phase].Add(item);

    public int Count(FramePhase phase) => _items[(int)phase].Count + _incoming[(int)phase].Count;

    internal void Run(FramePhase phase) => RunQueue(_items[(int)phase], _incoming[(int)phase]);

    private void RunQueue(List<IPhaseItem> items, List<IPhaseItem> incoming)
    {
        if (incoming.Count > 0)
        {
            items.AddRange(incoming);
            incoming.Clear();
        }
        if (items.Count == 0) return;
        var keep = 0;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            bool again;
            try { again = item.Tick(); }
            catch (Exception ex) { again = false; OnItemException?.Invoke(ex); }
            if (again) items[keep++] = item;
        }
        items.RemoveRange(keep, items.Count - keep);
    }

    internal void Clear()
    {
        foreach (var l in _items) l.Clear();
        foreach (var l in _incoming) l.Clear();
    }
}
