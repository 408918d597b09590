/*
 * Checks that a component belongs to the loop of the world it was created in, even after a newer
 * world has taken over as the current one. Two worlds are alive at once, and an object of the
 * first is switched off before the loop of the second is run.
 */
using Engine.Loop;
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

    private FrameLoop NewLoop()
    {
        var world = new EngineWorld(new EngineWorldOptions { SceneName = "Scene" });
        // Keeping every world lets Dispose release both, since the caller gets only the loop.
        _worlds.Add(world);
        return world.Loop;
    }

    public void Dispose()
    {
        foreach (var world in _worlds) world.Dispose();
    }

    [Fact]
    public void Switching_off_a_component_of_an_earlier_loop_leaves_the_current_loops_components_running()
    {
        // The loop itself is not needed here; creating the world is what gives the next object its
        // home.
        NewLoop();
        var old = new GameObject("Old").AddComponent<Counter>();
        var loop = NewLoop();
        var current = new GameObject("Current").AddComponent<Counter>();

        old.GameObject.SetActive(false);
        // Each 0.02 s frame is expected to hold one fixed step, so both counters reach 3.
        for (var i = 0; i < 3; i++) loop.RunFrame(0.02f);

        Assert.Equal(3, current.Updates);
        Assert.Equal(3, current.FixedUpdates);
        Assert.Equal(0, old.Updates);
    }
}
