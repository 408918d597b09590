namespace Engine.Objects;

public sealed partial class GameObject
{
    /// <summary>Adds a component; its creation callback (and enable when active) runs at once.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds an already constructed component instance.</summary>
    public Component AddComponent(Component component)
    {
        if (component.GameObject is not null) throw new InvalidOperationException($"{component.GetType().Name} is already attached to {component.GameObject.Name}.");
        component.Attach(this);
        if (_componentCount == _components.Length) Array.Resize(ref _components, Math.Max(1, _componentCount * 2));
        _components[_componentCount++] = component;
        Lifecycle.ComponentAdded(component);
        return component;
    }

    /// <summary>First live component assignable to T (a class or an interface).</summary>
    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _componentCount; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    /// <summary>First live component whose run-time class is exactly T.</summary>
    public T? GetComponentExact<T>() where T : Component
    {
        for (var i = 0; i < _componentCount; i++)
        {
            var c = _components[i];
            if (!c.IsDestroyed && c.GetType() == typeof(T)) return (T)c;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Live components assignable to T, in order.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _componentCount; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) results.Add(t);
    }

    /// <summary>First component of T on this object or below, depth first; inactive objects are skipped unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        // By index: a foreach over the read-only list would box its enumerator on every object walked.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of T on this object and below, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>First component of T on this object or a parent.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    internal void RemoveComponentEntry(Component component)
    {
        var at = IndexOfComponent(component);
        if (at < 0) return;
        _componentCount--;
        Array.Copy(_components, at + 1, _components, at, _componentCount - at);
        _components[_componentCount] = null!;
    }

    internal void RequestDestroy()
    {
        if (IsDestroyed) return;
        MarkDestroyed();
        Lifecycle.QueueDestroy(World, this);
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        for (var i = 0; i < _componentCount; i++) _components[i].IsDestroyed = true;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.MarkDestroyed();
    }
}
