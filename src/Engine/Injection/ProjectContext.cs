using Engine.Objects;
using Engine.Scenes;

namespace Engine.Injection;

/// <summary>
/// The project-wide container, built once per process from the project template: its root object's installers fill
/// it, then it starts its eager bindings and injects the template's own components. The template's copy is kept
/// across scene loads. Disposed when the application quits, which disposes the singletons it made.
/// </summary>
public sealed class ProjectContext : IDisposable
{
    private static ProjectContext? _current;

    private ProjectContext(DiContainer container, GameObject root)
    {
        Container = container;
        Root = root;
    }

    /// <summary>The live project context, if built.</summary>
    public static ProjectContext? Current => _current;

    public DiContainer Container { get; }

    /// <summary>The copy of the project template.</summary>
    public GameObject Root { get; }

    /// <summary>
    /// Builds the project-wide container from <paramref name="template"/>, or returns the one already built. The
    /// template's components are injected before any of their creation callbacks run.
    /// </summary>
    public static ProjectContext Build(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (_current is not null) return _current;
        var container = new DiContainer();
        Lifecycle.BeginDeferAwake();
        try
        {
            var root = template.Instantiate();
            SceneManager.Current.DontDestroyOnLoad(root);
            var installers = new List<MonoInstaller>();
            root.GetComponents(installers);
            MonoInstaller.InstallAll(container, installers);
            container.StartEagerBindings();
            var components = new List<Component>();
            root.GetComponentsInChildren(components, includeInactive: true);
            SceneComposition.InjectAll(container, components);
            _current = new ProjectContext(container, root);
        }
        finally { Lifecycle.EndDeferAwake(); }
        return _current;
    }

    /// <summary>Disposes the container; a later <see cref="Build"/> builds a new one.</summary>
    public void Dispose()
    {
        if (_current == this) _current = null;
        Container.Dispose();
    }

    /// <summary>Disposes and forgets the current project context; used between test runs.</summary>
    public static void Reset() => _current?.Dispose();
}
