namespace Engine.Objects;

/// <summary>A loaded scene: its root objects in order, and whatever the composition layer keeps for it.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    public Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects => _roots;

    /// <summary>A slot for the scene's own services (its injection container); disposed when the scene unloads.</summary>
    public IDisposable? Services { get; set; }

    /// <summary>A new root object of this scene, whichever scene is active.</summary>
    public GameObject CreateObject(string name) => new(name, null, this);

    internal void AddRoot(GameObject go)
    {
        if (!_roots.Contains(go)) _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);

    /// <summary>Every live component of T in the scene, in scene order (depth first), inactive objects included.</summary>
    public void FindAll<T>(List<T> results) where T : class
    {
        foreach (var root in _roots)
            if (!root.IsDestroyed) root.GetComponentsInChildren(results, includeInactive: true);
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
        {
            if (root.IsDestroyed) continue;
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public override string ToString() => Name;
}
