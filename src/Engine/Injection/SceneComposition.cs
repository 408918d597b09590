using Engine.Objects;
using Engine.Scenes;

namespace Engine.Injection;

/// <summary>
/// Composes each scene as it loads, after its objects exist and before their creation callbacks: a scene with a
/// <see cref="SceneContext"/> gets a child container of the project-wide one, filled by the context's installers and
/// eagerly started; then every component of the scene with an [Inject] method is injected, in scene order (depth
/// first over the root objects, inactive objects included). A scene without a context is injected from the
/// project-wide container. A scene's own container is stored in <see cref="Scene.Services"/> and so disposed
/// when the scene unloads.
/// </summary>
public sealed class SceneComposition : IDisposable
{
    private readonly SceneManager _scenes;
    private readonly Func<DiContainer> _projectContainer;

    private SceneComposition(SceneManager scenes, Func<DiContainer> projectContainer)
    {
        _scenes = scenes;
        _projectContainer = projectContainer;
    }

    /// <summary>Composes every scene the manager loads from now on; dispose the result to stop.</summary>
    public static SceneComposition Attach(SceneManager scenes, Func<DiContainer> projectContainer)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        ArgumentNullException.ThrowIfNull(projectContainer);
        var composition = new SceneComposition(scenes, projectContainer);
        scenes.SceneComposing += composition.Compose;
        return composition;
    }

    /// <summary>The first failure that stopped a strict composition, kept for the runtime to stop on.</summary>
    public CompositionException? Failure { get; private set; }

    public void Dispose() => _scenes.SceneComposing -= Compose;

    /// <summary>
    /// Builds the scene's container (when it has a context) and injects the scene's components. A strict container
    /// stops at the first failure: it is kept in <see cref="Failure"/> and thrown.
    /// </summary>
    public void Compose(Scene scene)
    {
        try { ComposeScene(scene); }
        catch (CompositionException ex)
        {
            Failure ??= ex;
            throw;
        }
    }

    private void ComposeScene(Scene scene)
    {
        var container = _projectContainer();
        var context = scene.FindFirst<SceneContext>(includeInactive: true);
        if (context is not null)
        {
            container = new DiContainer(container);
            scene.Services = container;
            context.Container = container;
            MonoInstaller.InstallAll(container, context.Installers);
            container.StartEagerBindings();
        }
        var components = new List<Component>();
        scene.FindAll(components);
        InjectAll(container, components);
    }

    /// <summary>
    /// Injects, in order, every component that has an [Inject] method. A failure stops a strict container; otherwise
    /// it is logged with the object's name.
    /// </summary>
    internal static void InjectAll(DiContainer container, List<Component> components)
    {
        foreach (var component in components)
        {
            if (component.IsDestroyed || InjectionPoints.MethodsOf(component.GetType()).Length == 0) continue;
            try { container.Inject(component); }
            catch (Exception ex) { container.Fail(ex, $"injecting {component.GetType().Name} on '{component.Name}'"); }
        }
    }
}
