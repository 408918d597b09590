/*
 * Loads a new scene over one whose teardown callback creates objects, and checks where those
 * objects end up. Each test hangs a BuildsOnDestroy component on an object in the "Harbour" scene,
 * then calls LoadScene, which destroys that object and so runs its Build callback in the middle of
 * the unload. The callbacks add what they create to _made, which is how the assertions reach
 * objects that may already be destroyed.
 */
using Engine.Logging;
using Engine.Objects;

namespace Engine.Tests.Scenes;

/// <summary>What a scene's own teardown makes (a destruction callback that builds objects) goes with that scene.</summary>
public sealed class SceneTeardownTests : IDisposable
{
    private readonly EngineWorld _world = new(new EngineWorldOptions { SceneName = "Harbour" });
    private readonly List<GameObject> _made = new();

    /// <summary>
    /// The scene must be registered before LoadScene can be asked for it; its empty builder leaves
    /// the new scene with no objects of its own.
    /// </summary>
    public SceneTeardownTests() => _world.Registry.Register("Open sea", _ => { });

    public void Dispose() => _world.Dispose();

    [Fact]
    public void An_object_made_while_the_scene_is_unloaded_goes_with_it_and_the_log_names_it()
    {
        new GameObject("Harbour master").AddComponent<BuildsOnDestroy>().Build = () => _made.Add(new GameObject("Late crate"));

        var next = _world.Scenes.LoadScene("Open sea");

        var crate = Assert.Single(_made);
        Assert.True(crate.IsDestroyed);
        Assert.DoesNotContain(crate, _world.Scenes.PersistentScene.RootObjects);
        Assert.DoesNotContain(crate, next.RootObjects);
        Assert.Contains(_world.Logs.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("'Harbour'") && l.Message.Contains("'Late crate'"));
    }

    [Fact]
    public void An_object_the_teardown_keeps_across_loads_survives_in_the_persistent_scene()
    {
        new GameObject("Harbour master").AddComponent<BuildsOnDestroy>().Build = () =>
        {
            var log = new GameObject("Ship's log");
            // Keeping the object has to happen inside the callback, because an object left in the
            // dying scene is destroyed with it and logged as a warning.
            _world.Scenes.DontDestroyOnLoad(log);
            _made.Add(log);
        };

        _world.Scenes.LoadScene("Open sea");

        var log = Assert.Single(_made);
        Assert.False(log.IsDestroyed);
        Assert.Contains(log, _world.Scenes.PersistentScene.RootObjects);
        Assert.DoesNotContain(_world.Logs.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_teardown_that_keeps_making_objects_is_given_up_on_with_an_error_and_the_next_scene_still_loads()
    {
        // Breed passes itself as the new object's callback, so each destruction makes one more
        // object and the unload could go on for ever.
        void Breed() => _made.Add(new GameObject("Rabbit").AddComponent<BuildsOnDestroy>().With(Breed).GameObject);
        Breed();

        var next = _world.Scenes.LoadScene("Open sea");

        Assert.Same(next, _world.Scenes.ActiveScene);
        // The first direct call accounts for one object, so 2 means the unload ran the callback at
        // least once, and 20 bounds the rounds before it gives up.
        Assert.InRange(_made.Count, 2, 20);
        Assert.Contains(_world.Logs.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("keeps making objects"));
    }

    private sealed class BuildsOnDestroy : Component
    {
        public Action? Build { get; set; }

        public BuildsOnDestroy With(Action build)
        {
            Build = build;
            return this;
        }

        protected internal override void OnDestroy() => Build?.Invoke();
    }
}
