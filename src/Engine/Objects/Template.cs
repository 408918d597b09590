using System.Numerics;

namespace Engine.Objects;

/// <summary>
/// A template of scene objects, built from code: every instantiation builds a fresh copy.
/// The copy is named after the template with " (Clone)", unless the caller names it.
/// </summary>
public class Template
{
    private readonly Func<Transform?, GameObject> _build;

    /// <param name="name">the template's object name</param>
    /// <param name="build">builds one copy under the given parent (or at the root); it need not name the root</param>
    public Template(string name, Func<Transform?, GameObject> build)
    {
        Name = name;
        _cloneName = name + " (Clone)";
        _build = build;
    }

    /// <summary>The template's object name.</summary>
    public string Name { get; }

    // Every copy bears the same name: one text for all of them.
    private readonly string _cloneName;

    /// <summary>Builds a copy under <paramref name="parent"/>, keeping the template's local placement there.</summary>
    public GameObject Instantiate(Transform? parent = null)
    {
        GameObject go;
        var world = parent?.GameObject.World ?? ObjectWorld.Current;
        world.BeginDeferAwake();
        try
        {
            go = _build(parent);
            go.Name = _cloneName;
        }
        finally { world.EndDeferAwake(); }
        return go;
    }

    /// <summary>Builds a copy at a world position and rotation.</summary>
    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        GameObject go;
        var world = parent?.GameObject.World ?? ObjectWorld.Current;
        world.BeginDeferAwake();
        try
        {
            go = _build(parent);
            go.Name = _cloneName;
            go.Transform.SetPositionAndRotation(position, rotation);
        }
        finally { world.EndDeferAwake(); }
        return go;
    }

    public override string ToString() => Name;
}

/// <summary>A template whose root carries a component of T; instantiation hands back that component.</summary>
public sealed class Template<T> : Template where T : class
{
    public Template(string name, Func<Transform?, GameObject> build) : base(name, build)
    {
    }

    public new T Instantiate(Transform? parent = null) => Root(base.Instantiate(parent));

    public new T Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) => Root(base.Instantiate(position, rotation, parent));

    /// <summary>Builds a copy and returns its root object as well as its component.</summary>
    public GameObject InstantiateObject(Transform? parent = null) => base.Instantiate(parent);

    private static T Root(GameObject go) =>
        go.GetComponent<T>() ?? throw new InvalidOperationException($"Template '{go.Name}' has no {typeof(T).Name} on its root.");
}
