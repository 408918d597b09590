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

    /// <summary>The current run's project context, if built.</summary>
    public static ProjectContext? Current => App.EngineContext.Current.Project;

    public DiContainer Container { get; }

    /// <summary>The copy of the project template.</summary>
    public GameObject Root { get; }

    /// <summary>
    /// Builds the project-wide container from <paramref name="template"/>, or returns the one already built. The
    /// template's components are injected before any of their creation callbacks run.
    /// </summary>
    /// <param name="strict">stop at the first failing installer, eager start or injection (see <see cref="DiContainer.Strict"/>)</param>
    /// <param name="engineServices">the engine's own services, bound under their run-time classes before any installer runs</param>
    /// <exception cref="CompositionException">a strict composition failed</exception>
    public static ProjectContext Build(Template template, bool strict = false, IEnumerable<object>? engineServices = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        var context = App.EngineContext.Current;
        if (context.Project is { } built) return built;
        var container = new DiContainer { Strict = strict };
        foreach (var service in engineServices ?? Array.Empty<object>()) container.BindInstance(service);
        var objects = context.Objects;
        objects.BeginDeferAwake();
        try
        {
            var root = template.Instantiate();
            context.Scenes.DontDestroyOnLoad(root);
            var installers = new List<MonoInstaller>();
            root.GetComponents(installers);
            MonoInstaller.InstallAll(container, installers);
            container.StartEagerBindings();
            var components = new List<Component>();
            root.GetComponentsInChildren(components, includeInactive: true);
            SceneComposition.InjectAll(container, components);
            built = new ProjectContext(container, root);
            context.Project = built;
        }
        finally { objects.EndDeferAwake(); }
        return built;
    }

    /// <summary>Disposes the container; a later <see cref="Build"/> builds a new one.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        Container.Dispose();
    }

    /// <summary>True once disposed; the run then has no project context until one is built again.</summary>
    public bool IsDisposed { get; private set; }
}
