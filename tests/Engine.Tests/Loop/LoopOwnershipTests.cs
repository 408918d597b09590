/*
 * Checks that switching off an object of an earlier world leaves the updates of the newer world
 * alone. NewWorld keeps each world in _worlds so that Dispose can release them all after the test,
 * and both stay alive while it runs.
 */
using Engine.Objects;

namespace Engine.Tests.Loop;

public sealed class LoopOwnershipTests : IDisposable
{
    private readonly List<EngineWorld> _worlds = new();

    private sealed class Counter : Component
    {
        public int Updates;
        public int FixedUpdates;

        protected internal override void Update() => Updates++;

        protected internal override void FixedUpdate() => FixedUpdates++;
    }

    private EngineWorld NewWorld()
    {
        var world = new EngineWorld(new EngineWorldOptions { SceneName = "Scene", FrameTime = 0.02f });
        _worlds.Add(world);
        return world;
    }

    public void Dispose()
    {
        foreach (var world in _worlds) world.Dispose();
    }

    [Fact]
    public void Switching_off_a_component_of_an_earlier_loop_leaves_the_current_loops_components_running()
    {
        NewWorld();
        var old = new GameObject("Old").AddComponent<Counter>();
        // GameObject takes no world as an argument, so the order of creation decides ownership:
        // "Old" is made before this call and "Current" after it.
        var current = NewWorld();
        var counter = new GameObject("Current").AddComponent<Counter>();

        old.GameObject.SetActive(false);
        current.Frames(3);

        // The frame time equals a fixed step of 0.02, so three frames give three updates of each
        // kind.
        Assert.Equal(3, counter.Updates);
        Assert.Equal(3, counter.FixedUpdates);
        Assert.Equal(0, old.Updates);
    }
}
