/*
 * Checks that strict composition throws a CompositionException at the first failure, and that its
 * text names the step and the missing parameter. Scene tests register a "Level" built in code and
 * load it through the scene manager, with the world's own project container made strict
 * beforehand. Project tests go through BuildProject instead, which takes strictness as an
 * argument. The journal shows which objects were still injected before the stop.
 */
using Engine.Injection;
using Engine.Objects;

namespace Engine.Tests.Injection;

/// <summary>Under strict composition the first failure stops the scene (or the project) and says what failed.</summary>
public sealed class StrictCompositionTests : IDisposable
{
    private readonly CompositionWorld _world = new();

    /// <summary>
    /// Must be set before a scene is loaded, since composition takes its project container from
    /// this property.
    /// </summary>
    public StrictCompositionTests() => _world.Project.Strict = true;

    public void Dispose() => _world.Dispose();

    private static void AddContext(GameObject on, Action<DiContainer> bindings)
    {
        var context = on.AddComponent<SceneContext>();
        // The installer has to be put in the context's list as well as on the object. Both share
        // one object, so error texts name 'Context'.
        context.Installers.Add((TestInstaller)on.AddComponent(new TestInstaller { Bindings = bindings }));
    }

    [Fact]
    public void A_component_with_a_parameter_nothing_provides_stops_the_scene_naming_the_component_and_the_parameter()
    {
        // Dock is bound but Crew isn't, so resolving the component's crew parameter fails at Crew
        // itself.
        _world.Project.BindSingleton<Dock>();
        _world.Registry.Register("Level", _ =>
        {
            AddContext(new GameObject("Context"), _ => { });
            new GameObject("Stranded").AddComponent<Deckhand>();
            // Created behind the failing object, so the absence of its journal entry shows that
            // injection stopped there.
            new GameObject("After").AddComponent<Deckhand>();
        });

        var error = Assert.Throws<CompositionException>(() => _world.Scenes.LoadScene("Level"));

        Assert.StartsWith("Composition failed in injecting Deckhand on 'Stranded': Cannot resolve Crew", error.Message);
        Assert.Contains("parameter 'crew' of Deckhand.Construct", error.Message);
        Assert.Same(error, _world.Composition.Failure);
        Assert.DoesNotContain("inject After", _world.Journal.Entries);
        // The failure reaches the caller as an exception and isn't also recorded among the world's
        // errors.
        Assert.Empty(_world.Errors);
    }

    /// <summary>
    /// Each row holds a label for the test output, the bindings that fail and the step expected in
    /// the exception's What.
    /// </summary>
    public static TheoryData<string, Action<DiContainer>, string> Failures => new()
    {
        { "an installer that throws", _ => throw new InvalidOperationException("no nets aboard"), "TestInstaller.InstallBindings on 'Context'" },
        { "an eager start whose dependency is missing", c => c.BindSingleton<Lookout>(typeof(IStartable)), "the eager start of Lookout" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failing_installer_or_eager_start_stops_the_scene_before_anything_is_injected(string _, Action<DiContainer> bindings, string what)
    {
        _world.Registry.Register("Level", _ =>
        {
            AddContext(new GameObject("Context"), bindings);
            new GameObject("Hand").AddComponent<Deckhand>();
        });

        var error = Assert.Throws<CompositionException>(() => _world.Scenes.LoadScene("Level"));

        Assert.Equal(what, error.What);
        // Installers and eager starts come before injection, so a failure in either leaves the
        // hand without its dependencies.
        Assert.DoesNotContain("inject Hand", _world.Journal.Entries);
    }

    [Fact]
    public void A_strict_project_context_stops_at_a_failing_eager_start_and_is_not_kept()
    {
        var template = new Template("Project", parent =>
        {
            var root = new GameObject("Project", parent);
            root.AddComponent(new TestInstaller { Bindings = c => c.BindSingleton<Lookout>(typeof(IStartable)) });
            return root;
        });

        // Strictness is passed here because this container is separate from the world's strict
        // one; the test below leaves the argument out and gets a container that isn't strict.
        var error = Assert.Throws<CompositionException>(() => _world.Context.BuildProject(template, strict: true, engineServices: [_world.Journal]));

        Assert.Contains("parameter 'galley' of the constructor of Lookout", error.Message);
        // A failed build leaves no half-composed context behind as the current project.
        Assert.Null(_world.Context.Project);
    }

    [Fact]
    public void Engine_services_handed_to_the_project_context_resolve_under_their_own_classes()
    {
        var template = new Template("Project", parent => new GameObject("Project", parent));

        var project = _world.Context.BuildProject(template, engineServices: [_world.Journal]);

        // The template has no installer, so the journal can only come from the services passed in,
        // found under its concrete class.
        Assert.Same(_world.Journal, project.Container.Resolve<Journal>());
        Assert.False(project.Container.Strict);
    }
}
