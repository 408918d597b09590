/*
 * Checks a pool that keeps its objects in one list, in the order they were made, and tells free
 * from busy by each object's own active flag. GetFree marks nothing: the caller makes an object
 * busy by activating it and frees it by deactivating it. When no object is free, the pool adds
 * one.
 */
using Engine.Objects;
using Game.Scripts.Pool;
using Game.Tests.Support;

namespace Game.Tests.Pool;

public sealed class PoolObjectsTests : IDisposable
{
    private readonly LoopWorld _world = new();
    private readonly Transform _content = new GameObject("Splashes").Transform;
    private readonly Template<Marker> _template = LoopWorld.TemplateOf<Marker>("Splash");

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Preloaded_objects_wait_inactive_under_the_content_parent()
    {
        var pool = new PoolObjects<Marker>(_template, _content, 10);

        Assert.Equal(10, pool.Count);
        Assert.Equal(10, _content.ChildCount);
        Assert.All(pool.Objects, m =>
        {
            Assert.False(m.GameObject.ActiveSelf);
            Assert.Same(_content, m.Transform.Parent);
            Assert.Equal("Splash (Clone)", m.Name);
        });
    }

    [Fact]
    public void An_object_handed_out_but_not_activated_is_handed_out_again()
    {
        var pool = new PoolObjects<Marker>(_template, _content, 3);

        // Nothing is activated between the two calls, so the first object still counts as free.
        Assert.Same(pool.GetFree(), pool.GetFree());
    }

    [Fact]
    public void The_earliest_made_free_object_comes_first()
    {
        var pool = new PoolObjects<Marker>(_template, _content, 3);
        var taken = new[] { Take(pool), Take(pool), Take(pool) };

        // Object 2 is freed before object 0, yet 0 comes back first: the search follows the order
        // of making, not of release.
        taken[2].GameObject.SetActive(false);
        taken[0].GameObject.SetActive(false);

        Assert.Same(taken[0], pool.GetFree());
        Assert.Equal(new[] { taken[0], taken[1], taken[2] }, pool.Objects);
    }

    [Fact]
    public void When_all_are_busy_the_pool_grows_by_one_and_never_shrinks()
    {
        var pool = new PoolObjects<Marker>(_template, _content, 10);
        for (var i = 0; i < 10; i++) Take(pool);

        var eleventh = Take(pool);
        Assert.Equal(11, pool.Count);
        Assert.Same(pool.Objects[10], eleventh);

        pool.ClosePoll();
        Assert.All(pool.Objects, m => Assert.False(m.GameObject.ActiveSelf));
        // ClosePoll has freed all eleven, so eleven requests are met without adding a twelfth.
        for (var i = 0; i < 11; i++) Take(pool);
        Assert.Equal(11, pool.Count);
    }

    [Fact]
    public void A_free_object_under_an_inactive_parent_still_counts_by_its_own_flag()
    {
        var pool = new PoolObjects<Marker>(_template, _content, 1);
        var first = Take(pool);
        // Only the parent is switched off. The object's own flag is still on, so it stays busy and
        // the pool has to make another.
        _content.GameObject.SetActive(false);

        Assert.NotSame(first, pool.GetFree());
    }

    private static Marker Take(PoolObjects<Marker> pool)
    {
        // Activation is what claims the object; without it each call would return the same one.
        var m = pool.GetFree();
        m.GameObject.SetActive(true);
        return m;
    }

    private sealed class Marker : Component
    {
    }
}
