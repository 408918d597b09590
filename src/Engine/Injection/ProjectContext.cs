using Engine.Objects;

namespace Engine.Injection;

/// <summary>
/// The project-wide container, built once per run from the project template: its root object's installers fill
/// it, then it starts its eager bindings and injects the template's own components. The template's copy is kept
/// across scene loads. Disposed when the application quits, which disposes the singletons it made.
/// </summary>
public sealed class ProjectContext : IDisposable
{
    private ProjectContext(DiContainer container, GameObject root)
    {
        Container = container;
        Root = root;
    }

    public DiContainer Container { get; }

    /// <summary>The copy of the project template.</summary>
    public GameObject Root { get; }

    /// <summary>
    /// Builds the project-wide container of the run whose objects and scenes are given, from <paramref name="template"/>.
    /// The template's components are injected before any of their creation callbacks run, and the run holds the
    /// container (<paramref name="attach"/>) before those callbacks too.
    /// </summary>
    /// <param name="strict">stop at the first failing installer, eager start or injection (see <see cref="DiContainer.Strict"/>)</param>
    /// <param name="engineServices">the engine's own services, bound under their run-time classes before any installer runs</param>
    /// <exception cref="CompositionException">a strict composition failed</exception>
    internal static ProjectContext Build(ObjectWorld objects, Scenes.SceneManager scenes, Template template, bool strict,
        IEnumerable<object>? engineServices, Action<ProjectContext> attach)
    {
        ArgumentNullException.ThrowIfNull(template);
        var container = new DiContainer { Strict = strict };
        foreach (var service in engineServices ?? Array.Empty<object>()) container.BindInstance(service);
        objects.BeginDeferAwake();
        try
        {
            var root = template.Instantiate();
            scenes.DontDestroyOnLoad(root);
            var installers = new List<MonoInstaller>();
            root.GetComponents(installers);
            MonoInstaller.InstallAll(container, installers);
            container.StartEagerBindings();
            var components = new List<Component>();
            root.GetComponentsInChildren(components, includeInactive: true);
            SceneComposition.InjectAll(container, components);
            var built = new ProjectContext(container, root);
            attach(built);
            return built;
        }
        finally { objects.EndDeferAwake(); }
    }

    /// <summary>Disposes the container; the run may build a new one.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Container.Dispose();
    }

    /// <summary>True once disposed; the run then has no project context until one is built again.</summary>
    public bool IsDisposed { get; private set; }
}
