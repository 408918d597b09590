namespace Engine.Objects;

/// <summary>A named object of a scene: a transform, a layer, a tag, an active flag and its components.</summary>
public sealed partial class GameObject : EngineObject
{
    // The components in order, in an array that starts at one place and doubles: most objects of a template hold one
    // component or none, and a list of its own would cost each of them its room for four.
    private Component[] _components = [];
    private int _componentCount;
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(name, parent, null)
    {
    }

    internal GameObject(string name, Transform? parent, Scene? scene)
    {
        Name = name;
        World = parent?.GameObject.World ?? ObjectWorld.Current;
        Transform = new Transform(this);
        Scene = parent?.GameObject.Scene ?? scene ?? World.Scenes?.SceneForNewObjects;
        if (parent is not null) Transform.SetParent(parent, false);
        else Scene?.AddRoot(this);
    }

    public string Name { get; set; }

    /// <summary>Physics and rendering layer number, 0 to 31.</summary>
    public int Layer { get; set; }

    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    /// <summary>The run the object lives in, which its components reach their services through.</summary>
    public ObjectWorld World { get; }

    /// <summary>The scene the object belongs to; objects kept across loads belong to the persistent scene.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and in every parent.</summary>
    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);

    public ComponentList Components => new(this);

    internal int ComponentCount => _componentCount;

    internal Component ComponentAt(int index) => _components[index];

    internal int IndexOfComponent(Component component) => Array.IndexOf(_components, component, 0, _componentCount);

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Switches the object on or off; enable and disable callbacks run for the subtree that changes.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = value;
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) Lifecycle.HierarchyActivationChanged(this, isActive);
    }

    public override string ToString() => Name;
}

public sealed partial class GameObject
{
    internal void MoveToScene(Scene? scene)
    {
        if (Scene == scene) return;
        Scene = scene;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].GameObject.MoveToScene(scene);
    }

    /// <summary>Finds a descendant by path of names separated by '/'.</summary>
    public GameObject? Find(string path)
    {
        var t = Transform;
        foreach (var part in path.Split('/'))
        {
            t = t.Find(part);
            if (t is null) return null;
        }
        return t.GameObject;
    }
}
