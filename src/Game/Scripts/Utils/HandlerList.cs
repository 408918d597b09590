namespace Game.Scripts.Utils;

/// <summary>
/// The handlers of an event that listeners join and leave often in play (a pickup as it is taken, a player's state
/// as it changes). A delegate makes a new list at every join and leave; this one keeps its own and makes nothing once
/// it has grown. It is raised as a delegate is: every handler listening when the raise begins, in the order they
/// joined, and a handler leaving goes as its last join.
/// </summary>
public sealed class HandlerList<T>
{
    private readonly List<Action<T>> _handlers = new(4);
    private Action<T>[] _raising = new Action<T>[4];
    private bool _isRaising;

    public int Count => _handlers.Count;

    public void Add(Action<T>? handler)
    {
        if (handler is null) return;
        _handlers.Add(handler);
        // The raise's copy grows with the list as a handler joins, never in a raise.
        if (_raising.Length < _handlers.Count) _raising = new Action<T>[_handlers.Capacity];
    }

    public void Remove(Action<T>? handler)
    {
        var at = handler is null ? -1 : _handlers.LastIndexOf(handler);
        if (at >= 0) _handlers.RemoveAt(at);
    }

    public void Clear() => _handlers.Clear();

    public void Raise(T argument)
    {
        var count = _handlers.Count;
        if (count == 0) return;
        // A raise from inside a handler gets a list of its own.
        var handlers = _isRaising ? new Action<T>[count] : _raising;
        if (handlers.Length < count) handlers = _raising = new Action<T>[_handlers.Capacity];
        _handlers.CopyTo(handlers);
        var outer = _isRaising;
        _isRaising = true;
        try
        {
            for (var i = 0; i < count; i++) handlers[i](argument);
        }
        finally
        {
            _isRaising = outer;
            Array.Clear(handlers, 0, count);
        }
    }
}

/// <summary>A <see cref="HandlerList{T}"/> of handlers with two arguments.</summary>
public sealed class HandlerList<T1, T2>
{
    private readonly List<Action<T1, T2>> _handlers = new(4);
    private Action<T1, T2>[] _raising = new Action<T1, T2>[4];
    private bool _isRaising;

    public int Count => _handlers.Count;

    public void Add(Action<T1, T2>? handler)
    {
        if (handler is null) return;
        _handlers.Add(handler);
        // The raise's copy grows with the list as a handler joins, never in a raise.
        if (_raising.Length < _handlers.Count) _raising = new Action<T1, T2>[_handlers.Capacity];
    }

    public void Remove(Action<T1, T2>? handler)
    {
        var at = handler is null ? -1 : _handlers.LastIndexOf(handler);
        if (at >= 0) _handlers.RemoveAt(at);
    }

    public void Clear() => _handlers.Clear();

    public void Raise(T1 first, T2 second)
    {
        var count = _handlers.Count;
        if (count == 0) return;
        var handlers = _isRaising ? new Action<T1, T2>[count] : _raising;
        if (handlers.Length < count) handlers = _raising = new Action<T1, T2>[_handlers.Capacity];
        _handlers.CopyTo(handlers);
        var outer = _isRaising;
        _isRaising = true;
        try
        {
            for (var i = 0; i < count; i++) handlers[i](first, second);
        }
        finally
        {
            _isRaising = outer;
            Array.Clear(handlers, 0, count);
        }
    }
}
