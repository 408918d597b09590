/*
 * Checks the life of the project context that is built from a template: built once, kept in the
 * persistent scene, and built anew after disposal. The template counts its instantiations and
 * writes its steps to the world's journal, so tests can compare the exact order of installing,
 * starting and injecting.
 */
using Engine.Injection;
using Engine.Objects;
using Engine.Scenes;

namespace Engine.Tests.Injection;

public sealed class ProjectContextTests : IDisposable
{
    private readonly CompositionWorld _world = new();
    private int _instantiated;

    public void Dispose() => _world.Dispose();

    private Template ProjectTemplate() => new("Project", parent =>
    {
        _instantiated++;
        var root = new GameObject("Project", parent);
        root.AddComponent(new TestInstaller
        {
            Bindings = c => { _world.Journal.Write("install one"); c.BindInstance(_world.Journal).BindSingleton<Dock>(); },
        });
        root.AddComponent(new TestInstaller
        {
            Bindings = c =>
            {
                _world.Journal.Write("install two");
                // Bell is bound as a startable, which makes it start with the context, while
                // Stores waits for a resolve.
                c.BindSingleton<Crew>().BindSingleton<Bell>(typeof(IStartable)).BindSingleton<Stores>(typeof(IHaul));
            },
        });
        new GameObject("Keeper", root.Transform).AddComponent<Deckhand>();
        return root;
    });

    [Fact]
    public void Building_installs_starts_and_injects_the_template_once_and_keeps_it_across_loads()
    {
        var template = ProjectTemplate();

        var project = _world.Context.BuildProject(template);
        var again = _world.Context.BuildProject(template);

        Assert.Same(project, again);
        Assert.Equal(1, _instantiated);
        // Both installers finish before Bell starts. Dock and Crew are created only when Keeper
        // needs them, and Keeper is injected before it wakes.
        Assert.Equal(new[] { "install one", "install two", "start Bell", "new Dock", "new Crew", "inject Keeper", "awake Keeper" }, _world.Journal.Entries);
        Assert.Same(SceneManager.Current.PersistentScene, project.Root.Scene);
        Assert.Same(project.Container.Resolve<Crew>(), project.Container.Resolve<Crew>());
    }

    [Fact]
    public void Disposing_the_project_context_disposes_its_singletons_and_lets_a_new_one_be_built()
    {
        var template = ProjectTemplate();
        var project = _world.Context.BuildProject(template);
        // Creates the Stores singleton, so that disposing the context has an instance to dispose.
        project.Container.Resolve<IHaul>();

        project.Dispose();

        Assert.Contains("dispose Stores", _world.Journal.Entries);
        Assert.Null(_world.Context.Project);
        Assert.NotSame(project, _world.Context.BuildProject(template));
        Assert.Equal(2, _instantiated);
    }
}
