/*
 * Checks the pool manager that lends out template instances and takes them back. GetPool hands
 * over an idle instance or builds one, SetPool deactivates an instance and stores it,
 * PoolPreLaunch stores idle ones in advance, and ClearPool forgets the lists. Lists are found by
 * object name and give back the last stored instance first. The fields are made anew for each
 * test, the world before the pool, so nothing carries over.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Game.Tests.Support;

namespace Game.Tests.Pool;

public sealed class PoolManagerTests : IDisposable
{
    private readonly LoopWorld _world = new();
    private readonly PoolManager _pool = new();
    private readonly Template<Pirate> _template = LoopWorld.TemplateOf<Pirate>("Pirate");

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_new_instance_is_named_like_its_template_and_placed_as_asked()
    {
        var rotation = Rotations.Euler(0f, 90f, 0f);

        var pirate = _pool.GetPool(_template, new Vector3(1f, 2f, 3f), rotation);

        Assert.Equal("Pirate", pirate.Name);
        Assert.Equal(new Vector3(1f, 2f, 3f), pirate.Transform.Position);
        // Rotations are compared by the angle between them, because float rounding rules out exact
        // equality.
        Assert.True(Rotations.Angle(rotation, pirate.Transform.Rotation) < 0.01f);
        Assert.True(pirate.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_most_recently_returned_instance_is_reused_first()
    {
        var a = _pool.GetPool(_template, Vector3.Zero, Quaternion.Identity);
        var b = _pool.GetPool(_template, Vector3.Zero, Quaternion.Identity);

        // The list now holds a, then b, so the next two requests take b and then a.
        _pool.SetPool(a);
        _pool.SetPool(b);
        Assert.False(a.GameObject.ActiveSelf);

        var rotation = Rotations.Euler(0f, 45f, 0f);
        Assert.Same(b, _pool.GetPool(_template, new Vector3(5f, 0f, 0f), rotation));
        Assert.Same(a, _pool.GetPool(_template, Vector3.Zero, Quaternion.Identity));
        Assert.True(b.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(5f, 0f, 0f), b.Transform.Position);
        Assert.True(Rotations.Angle(rotation, b.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void An_empty_list_always_builds_a_new_instance_even_while_others_are_in_use()
    {
        var a = _pool.GetPool(_template, Vector3.Zero, Quaternion.Identity);

        // The first instance is still lent out and was never stored, so there is nothing to reuse.
        Assert.NotSame(a, _pool.GetPool(_template, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void Returning_an_instance_whose_name_has_no_list_destroys_it()
    {
        var stranger = _template.Instantiate();
        // The name is the one the pool looks up, but no GetPool or preload has made a list for it,
        // so the return ends in destruction.
        stranger.Name = "Pirate";

        _pool.SetPool(stranger);

        Assert.False(stranger.GameObject.Exists());
    }

    [Fact]
    public void Templates_whose_objects_share_a_name_share_one_list()
    {
        // A separate template whose objects carry the same name. Getting the original back from it
        // shows that the name decides, not the template.
        var lookalike = new Template<Pirate>("Pirate", parent =>
        {
            var go = new GameObject("Pirate", parent);
            go.AddComponent<Pirate>().Lookalike = true;
            return go;
        });
        var original = _pool.GetPool(_template, Vector3.Zero, Quaternion.Identity);
        _pool.SetPool(original);

        Assert.Same(original, _pool.GetPool(lookalike, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void Preloading_fills_the_list_with_idle_instances_in_the_container()
    {
        var container = new GameObject("Crew").Transform;
        // The container stands away from the origin so that the position check below can tell
        // world from local: the idle instances stay at world zero instead of moving along to x =
        // 10.
        container.Position = new Vector3(10f, 0f, 0f);

        _pool.PoolPreLaunch(_template, 2, container);

        Assert.Equal(2, container.ChildCount);
        var idle = container.Children.Select(c => c.GameObject).ToArray();
        Assert.All(idle, go => Assert.False(go.ActiveSelf));
        Assert.All(idle, go => Assert.Equal(Vector3.Zero, go.Transform.Position));
        // The second preloaded instance was stored last, so it leaves first.
        Assert.Same(idle[1], _pool.GetPool(_template, Vector3.One, Quaternion.Identity).GameObject);
    }

    [Fact]
    public void Cleared_lists_are_forgotten_so_returns_destroy()
    {
        var a = _pool.GetPool(_template, Vector3.Zero, Quaternion.Identity);
        // The lent instance is in no list at this moment; clearing removes the list it would
        // return to.
        _pool.ClearPool();

        _pool.SetPool(a);

        Assert.False(a.GameObject.Exists());
    }

    [Fact]
    public void Scene_objects_pool_like_components()
    {
        // Typing the template as the non-generic base selects the overload that returns a game
        // object, which then goes back through its transform.
        Template plain = _template;
        var go = _pool.GetPool(plain, Vector3.Zero, Quaternion.Identity);
        _pool.SetPool(go.Transform);

        Assert.Same(go, _pool.GetPool(plain, Vector3.One));
        Assert.Equal(Vector3.One, go.Transform.Position);
    }

    private sealed class Pirate : Component
    {
        public bool Lookalike { get; set; }
    }
}
