using Engine.Loop;
using Engine.Objects;
using Engine.Scenes;

namespace Engine.Tests.Loop;

public class LoopOwnershipTests
{
    private sealed class Counter : Component
    {
        public int Updates;
        public int FixedUpdates;

        protected internal override void Update() => Updates++;

        protected internal override void FixedUpdate() => FixedUpdates++;
    }

    private static FrameLoop NewLoop()
    {
        var loop = new FrameLoop();
        FrameLoop.Current = loop;
        var registry = new SceneRegistry();
        registry.Register("Scene", _ => { });
        SceneManager.Current = new SceneManager(registry, loop);
        SceneManager.Current.LoadScene("Scene");
        return loop;
    }

    [Fact]
    public void Switching_off_a_component_of_an_earlier_loop_leaves_the_current_loops_components_running()
    {
        NewLoop();
        var old = new GameObject("Old").AddComponent<Counter>();
        var loop = NewLoop();
        var current = new GameObject("Current").AddComponent<Counter>();

        old.GameObject.SetActive(false);
        for (var i = 0; i < 3; i++) loop.RunFrame(0.02f);

        Assert.Equal(3, current.Updates);
        Assert.Equal(3, current.FixedUpdates);
        Assert.Equal(0, old.Updates);
    }
}
