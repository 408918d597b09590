namespace Engine.Loop;

/// <summary>Something that wants to be ticked in a frame phase until it says it is done.</summary>
public interface IPhaseItem
{
    /// <summary>Returns true to stay scheduled for the next run of the phase.</summary>
    bool Tick();
}

/// <summary>
/// Queues of work per frame phase. An item scheduled while its phase runs waits for the next run of that phase,
/// so a wait never completes in the phase that began it. Items scheduled with <see cref="ScheduleLast"/> run after
/// every other item of the same run of their phase (passes that read what the others wrote, like the interface's layout).
/// </summary>
public sealed class PhaseScheduler
{
    private readonly List<IPhaseItem>[] _items;
    private readonly List<IPhaseItem>[] _incoming;
    private readonly List<IPhaseItem>[] _lastItems;
    private readonly List<IPhaseItem>[] _lastIncoming;

    public PhaseScheduler()
    {
        var n = Enum.GetValues<FramePhase>().Length;
        _items = new List<IPhaseItem>[n];
        _incoming = new List<IPhaseItem>[n];
        _lastItems = new List<IPhaseItem>[n];
        _lastIncoming = new List<IPhaseItem>[n];
        for (var i = 0; i < n; i++)
        {
            _items[i] = new List<IPhaseItem>(32);
            _incoming[i] = new List<IPhaseItem>(32);
            _lastItems[i] = new List<IPhaseItem>(4);
            _lastIncoming[i] = new List<IPhaseItem>(4);
        }
    }

    /// <summary>Called with each item that throws; the item is dropped.</summary>
    public Action<Exception>? OnItemException { get; set; }

    public void Schedule(FramePhase phase, IPhaseItem item) => _incoming[(int)phase].Add(item);

    /// <summary>Like <see cref="Schedule"/>, but the item runs after every ordinary item of each run of the phase.</summary>
    public void ScheduleLast(FramePhase phase, IPhaseItem item) => _lastIncoming[(int)phase].Add(item);

    public int Count(FramePhase phase) =>
        _items[(int)phase].Count + _incoming[(int)phase].Count + _lastItems[(int)phase].Count + _lastIncoming[(int)phase].Count;

    internal void Run(FramePhase phase)
    {
        RunQueue(_items[(int)phase], _incoming[(int)phase]);
        RunQueue(_lastItems[(int)phase], _lastIncoming[(int)phase]);
    }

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
        foreach (var l in _lastItems) l.Clear();
        foreach (var l in _lastIncoming) l.Clear();
    }
}
