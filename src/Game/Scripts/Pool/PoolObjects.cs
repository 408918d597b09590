using Engine.Objects;

namespace Game.Scripts.Pool;

/// <summary>
/// A list pool of one template under one parent. An object is free while its own active flag is off; the owner
/// returns it by deactivating it. The list never shrinks and is walked in creation order.
/// </summary>
public sealed class PoolObjects<T> where T : Component
{
    private readonly Template<T> _prefab;
    private readonly Transform _content;
    private readonly List<T> _poll;

    /// <summary>Keeps the template and parent, then makes <paramref name="preloadCount"/> inactive objects.</summary>
    public PoolObjects(Template<T> prefab, Transform content, int preloadCount)
    {
        ArgumentNullException.ThrowIfNull(prefab);
        ArgumentNullException.ThrowIfNull(content);
        _prefab = prefab;
        _content = content;
        _poll = new List<T>(Math.Max(preloadCount, 0));
        for (var i = 0; i < preloadCount; i++) CreateObject();
    }

    /// <summary>How many objects the pool has made.</summary>
    public int Count => _poll.Count;

    /// <summary>Every object the pool has made, in creation order.</summary>
    public IReadOnlyList<T> Objects => _poll;

    /// <summary>The earliest-made inactive object, or a new one when all are in use; the caller places and activates it.</summary>
    public T GetFree()
    {
        for (var i = 0; i < _poll.Count; i++)
        {
            var candidate = _poll[i];
            // A pooled object destroyed with its scene cannot come back.
            if (!EngineObject.Exists(candidate)) continue;
            if (!candidate.GameObject.ActiveSelf) return candidate;
        }
        return CreateObject();
    }

    /// <summary>Deactivates every pooled object.</summary>
    public void ClosePoll()
    {
        for (var i = 0; i < _poll.Count; i++) _poll[i].GameObject.SetActive(false);
    }

    private T CreateObject()
    {
        var created = _prefab.Instantiate(_content);
        created.GameObject.SetActive(false);
        _poll.Add(created);
        return created;
    }
}
