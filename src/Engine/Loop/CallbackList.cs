using Engine.Objects;

namespace Engine.Loop;

/// <summary>
/// An ordered list of running components for one callback. Removal leaves a hole that is closed after the
/// current pass, so a component removed mid-frame is skipped and the order of the rest never changes.
/// </summary>
internal sealed class CallbackList
{
    private Component?[] _items = new Component?[64];
    private int _count;
    private int _holes;

    public int Count => _count - _holes;

    public int Add(Component c)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[_count] = c;
        return _count++;
    }

    public void RemoveAt(int index)
    {
        if (index < 0 || index >= _count || _items[index] is null) return;
        _items[index] = null;
        _holes++;
    }

    /// <summary>Calls the action for every component present when the pass began and still present.</summary>
    public void ForEach(Action<Component> call, Action<Component, Exception> onError)
    {
        var n = _count;
        for (var i = 0; i < n; i++)
        {
            var c = _items[i];
            if (c is null || c.IsDestroyed) continue;
            try { call(c); }
            catch (Exception ex) { onError(c, ex); }
        }
    }

    /// <summary>Closes holes; reports each moved component's new index.</summary>
    public void Compact(Action<Component, int> moved)
    {
        if (_holes == 0) return;
        var w = 0;
        for (var r = 0; r < _count; r++)
        {
            var c = _items[r];
            if (c is null) continue;
            if (w != r)
            {
                _items[w] = c;
                moved(c, w);
            }
            w++;
        }
        Array.Clear(_items, w, _count - w);
        _count = w;
        _holes = 0;
    }

    public void Clear()
    {
        Array.Clear(_items, 0, _count);
        _count = 0;
        _holes = 0;
    }
}
