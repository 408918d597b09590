using System.Numerics;
using Engine.Objects;

/// <summary>
/// Pools instances by their template's object name. Returns go to the front of a name's list and reuse takes
/// from the front, so the most recently returned instance comes back first. Only idle instances are listed.
/// </summary>
public sealed class PoolManager
{
    // An entry is a component (returned through the typed calls) or a scene object (through the plain ones).
    private readonly Dictionary<string, LinkedList<object>> _pools = new(StringComparer.Ordinal);

    // The templates' own rotations, learnt when an instance is first built without a given rotation.
    private readonly Dictionary<string, Quaternion> _templateRotations = new(StringComparer.Ordinal);

    /// <summary>An instance of the template at <paramref name="pos"/> turned by <paramref name="quaternion"/>, active.</summary>
    public T GetPool<T>(Template<T> template, Vector3 pos, Quaternion quaternion) where T : Component
    {
        var list = Ensure(template.Name);
        if (TakeFirst(list) is { } item)
        {
            var reused = item as T ?? ((GameObject)item).GetComponent<T>()
                ?? throw new InvalidOperationException($"Pooled object '{template.Name}' has no {typeof(T).Name}.");
            Place(reused.GameObject, pos, quaternion);
            return reused;
        }
        var created = template.Instantiate(pos, quaternion);
        created.GameObject.Name = template.Name;
        return created;
    }

    /// <summary>An instance of the template at <paramref name="pos"/> with the template's own rotation, active.</summary>
    public T GetPool<T>(Template<T> template, Vector3 pos) where T : Component
    {
        var list = Ensure(template.Name);
        if (list.Count > 0) return GetPool(template, pos, TemplateRotation(template.Name));
        var created = template.Instantiate();
        created.GameObject.Name = template.Name;
        _templateRotations[template.Name] = created.Transform.Rotation;
        created.Transform.Position = pos;
        return created;
    }

    /// <summary>Makes <paramref name="count"/> idle instances ahead of use, parented to <paramref name="container"/>.</summary>
    public void PoolPreLaunch<T>(Template<T> template, int count, Transform container) where T : Component
    {
        var list = Ensure(template.Name);
        for (var i = 0; i < count; i++)
        {
            var created = template.Instantiate(Vector3.Zero, Quaternion.Identity);
            created.GameObject.Name = template.Name;
            list.AddFirst(created);
            created.GameObject.SetActive(false);
            created.Transform.SetParent(container, true);
        }
    }

    /// <summary>Takes an instance back; one whose name has no list here is destroyed instead.</summary>
    public void SetPool<T>(T target) where T : Component => Return(target, target.GameObject);

    /// <summary>A scene object made from the template, at <paramref name="pos"/> turned by <paramref name="quaternion"/>, active.</summary>
    public GameObject GetPool(Template template, Vector3 pos, Quaternion quaternion)
    {
        var list = Ensure(template.Name);
        if (TakeFirst(list) is { } item)
        {
            var reused = item as GameObject ?? ((Component)item).GameObject;
            Place(reused, pos, quaternion);
            return reused;
        }
        var created = template.Instantiate(pos, quaternion);
        created.Name = template.Name;
        return created;
    }

    /// <summary>A scene object made from the template, at <paramref name="pos"/> with the template's own rotation, active.</summary>
    public GameObject GetPool(Template template, Vector3 pos)
    {
        var list = Ensure(template.Name);
        if (list.Count > 0) return GetPool(template, pos, TemplateRotation(template.Name));
        var created = template.Instantiate();
        created.Name = template.Name;
        _templateRotations[template.Name] = created.Transform.Rotation;
        created.Transform.Position = pos;
        return created;
    }

    /// <summary>Makes <paramref name="count"/> idle scene objects ahead of use, parented to <paramref name="container"/>.</summary>
    public void PoolPreLaunch(Template template, int count, Transform container)
    {
        var list = Ensure(template.Name);
        for (var i = 0; i < count; i++)
        {
            var created = template.Instantiate(Vector3.Zero, Quaternion.Identity);
            created.Name = template.Name;
            list.AddFirst(created);
            created.SetActive(false);
            created.Transform.SetParent(container, true);
        }
    }

    /// <summary>Takes a scene object back; one whose name has no list here is destroyed instead.</summary>
    public void SetPool(GameObject target) => Return(target, target);

    /// <summary>Takes the object of a transform back.</summary>
    public void SetPool(Transform target) => Return(target.GameObject, target.GameObject);

    /// <summary>Forgets every list; idle instances stay where they are.</summary>
    public void ClearPool() => _pools.Clear();

    private LinkedList<object> Ensure(string name)
    {
        if (!_pools.TryGetValue(name, out var list))
        {
            list = new LinkedList<object>();
            _pools.Add(name, list);
        }
        return list;
    }

    private static object? TakeFirst(LinkedList<object> list)
    {
        // An idle instance destroyed with its parent cannot be reused; drop it and look further.
        while (list.First is { } node)
        {
            list.RemoveFirst();
            if (IsAlive(node.Value)) return node.Value;
        }
        return null;
    }

    private static bool IsAlive(object item) => item is EngineObject obj && EngineObject.Exists(obj);

    private static void Place(GameObject go, Vector3 pos, Quaternion rotation)
    {
        go.Transform.Rotation = rotation;
        go.Transform.Position = pos;
        go.SetActive(true);
    }

    private void Return(object entry, GameObject go)
    {
        if (!_pools.TryGetValue(go.Name, out var list))
        {
            EngineObject.Destroy(go);
            return;
        }
        list.AddFirst(entry);
        go.SetActive(false);
    }

    private Quaternion TemplateRotation(string name) =>
        _templateRotations.TryGetValue(name, out var rotation) ? rotation : Quaternion.Identity;
}
