/*
 * Loads scenes through the test world and reads its journal to check how a SceneContext composes
 * them. The registered callback builds the objects, then the load runs installers, eager starts
 * and injection before components awake. Bindings made in the scene live in a child container that
 * ends with the scene, while those on the project container, such as Dock, outlive it.
 */
using Engine.Injection;
using Engine.Objects;

namespace Engine.Tests.Injection;

public sealed class SceneCompositionTests : IDisposable
{
    private readonly CompositionWorld _world = new();

    /// <summary>
    /// Dock is bound at project level for every test here, so a scene that binds just Crew can
    /// still satisfy a Deckhand.
    /// </summary>
    public SceneCompositionTests() => _world.Project.BindSingleton<Dock>();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Puts the context and its installers on the same object. The order of the arguments becomes
    /// the order in the Installers list, and so the order of installation.
    /// </summary>
    private static SceneContext AddContext(GameObject on, params Action<DiContainer>[] installers)
    {
        var context = on.AddComponent<SceneContext>();
        foreach (var bindings in installers) context.Installers.Add((TestInstaller)on.AddComponent(new TestInstaller { Bindings = bindings }));
        return context;
    }

    [Fact]
    public void A_level_scene_installs_in_order_starts_eagerly_then_injects_its_components_in_scene_order_before_they_awake()
    {
        _world.Registry.Register("Level", _ =>
        {
            var first = new GameObject("First");
            var hidden = new GameObject("Hidden", first.Transform);
            hidden.AddComponent<Deckhand>();
            // Deactivated before the load finishes, so this Deckhand is still injected but does
            // not awake.
            hidden.SetActive(false);
            new GameObject("Child", first.Transform).AddComponent<Deckhand>();
            // Added after the children got theirs, yet First is injected before them: the order
            // follows the hierarchy, parent first and then children, not the order in which
            // components were added.
            first.AddComponent<Deckhand>();
            AddContext(new GameObject("Context"),
                c => { _world.Journal.Write("install one"); c.BindSingleton<Crew>(); },
                c => { _world.Journal.Write("install two"); c.BindSingleton<Bell>(typeof(IStartable)); });
            new GameObject("Last").AddComponent<Deckhand>();
        });

        _world.Scenes.LoadScene("Level");

        // Nine entries come before the first awake: two installs, one eager start, two
        // constructions and four injections.
        Assert.Equal(new[]
        {
            "install one", "install two", "start Bell",
            "new Dock", "new Crew", "inject First", "inject Hidden", "inject Child", "inject Last",
        }, _world.Journal.Entries.Take(9));
        Assert.All(_world.Journal.Entries.Skip(9), e => Assert.StartsWith("awake", e));
        // Four Deckhands were injected but three awake, because Hidden is inactive.
        Assert.Equal(3, _world.Journal.Entries.Count - 9);
    }

    [Fact]
    public void A_scene_container_is_a_child_of_the_project_one_and_is_disposed_when_its_scene_unloads()
    {
        SceneContext? context = null;
        // The callback runs during LoadScene, so context stays null until the scene is loaded.
        _world.Registry.Register("Level", _ =>
            context = AddContext(new GameObject("Context"), c => c.BindSingleton<Crew>().BindSingleton<Stores>()));
        _world.Registry.Register("Empty", _ => { });
        _world.Scenes.LoadScene("Level");
        // Makes the lazy singleton, since a container can dispose just the instances it has
        // created.
        context!.Container!.Resolve<Stores>();

        _world.Scenes.LoadScene("Empty");

        Assert.Contains("dispose Stores", _world.Journal.Entries);
        Assert.True(context.Container.IsDisposed);
        Assert.False(_world.Project.IsDisposed);
    }

    [Fact]
    public void A_project_singleton_made_for_one_scene_serves_the_next_without_being_made_again()
    {
        _world.Registry.Register("Level", _ =>
        {
            AddContext(new GameObject("Context"), c => c.BindSingleton<Crew>());
            new GameObject("Hand").AddComponent<Deckhand>();
        });

        _world.Scenes.LoadScene("Level");
        _world.Scenes.LoadScene("Level");

        // Dock comes from the project container and survives the second load, while Crew is bound
        // in the scene and is made again for each load: one Dock, two Crews.
        Assert.Single(_world.Journal.Entries, "new Dock");
        Assert.Equal(2, _world.Journal.Entries.Count(e => e == "new Crew"));
    }

    [Fact]
    public void A_scene_without_context_is_injected_from_the_project_container()
    {
        _world.Project.BindSingleton<Crew>();
        _world.Registry.Register("Splash", _ => new GameObject("Splash").AddComponent<Deckhand>());

        var scene = _world.Scenes.LoadScene("Splash");

        Assert.Equal(new[] { "new Dock", "new Crew", "inject Splash", "awake Splash" }, _world.Journal.Entries);
        // Without a context no scene container is made, so Services stays null even though
        // injection took place.
        Assert.Null(scene.Services);
    }

    [Fact]
    public void A_context_on_an_inactive_object_still_composes_the_scene()
    {
        _world.Registry.Register("Level", _ =>
        {
            var holder = new GameObject("Holder");
            AddContext(holder, c => c.BindSingleton<Crew>());
            // Deactivated after the context was added, so composition cannot depend on the
            // context's own awake.
            holder.SetActive(false);
            new GameObject("Hand").AddComponent<Deckhand>();
        });

        var scene = _world.Scenes.LoadScene("Level");

        Assert.Contains("inject Hand", _world.Journal.Entries);
        Assert.IsType<DiContainer>(scene.Services);
    }

    [Fact]
    public void A_component_that_cannot_be_injected_is_logged_by_name_and_the_rest_are_still_injected()
    {
        _world.Registry.Register("Level", _ =>
        {
            // No installer is given, so Crew has no binding in the scene or the project and
            // Stranded cannot be injected.
            AddContext(new GameObject("Context"));
            new GameObject("Stranded").AddComponent<Deckhand>();
        });
        _world.Registry.Register("Level2", _ =>
        {
            AddContext(new GameObject("Context"), c => c.BindSingleton<Crew>());
            new GameObject("Rescued").AddComponent<Deckhand>();
        });

        _world.Scenes.LoadScene("Level");
        _world.Scenes.LoadScene("Level2");

        // The project container is not strict here, so the failure goes to the error log and
        // LoadScene returns normally, which lets the second scene load.
        Assert.Contains(_world.Errors, m => m.Contains("'Stranded'") && m.Contains("Cannot resolve Crew while building Deckhand"));
        Assert.Contains("inject Rescued", _world.Journal.Entries);
    }
}
