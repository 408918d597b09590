/*
 * Pins when and how a PathAgent hands out its answers. A request only marks the agent as pending;
 * the path reaches the receivers later in the frame, once the loop comes to PostLateUpdate. Each
 * test therefore registers receivers, makes requests, and then runs frames through NavigationWorld
 * to let the answers arrive.
 */
using System.Numerics;
using Engine.Loop;

namespace Engine.Tests.Navigation;

public class PathAgentTests
{
    private readonly NavigationWorld _world = new();

    [Fact]
    public void A_request_is_answered_after_the_late_update_of_its_frame_never_inside_the_request()
    {
        var agent = _world.Agent();
        var phases = new List<FramePhase>();
        // The receiver notes the loop phase it is called in, which proves both that it ran and
        // when.
        agent.AddReceiver(_ => phases.Add(_world.Loop.Phase));

        agent.Request(new Vector3(-5f, -5f, 0f), new Vector3(5f, -5f, 0f));

        // Still empty here: a caller can finish its own setup after a request without being called
        // back in the middle.
        Assert.Empty(phases);
        Assert.True(agent.HasPendingRequest);
        _world.Frames();
        Assert.Equal(new[] { FramePhase.PostLateUpdate }, phases);
        Assert.False(agent.HasPendingRequest);
    }

    [Fact]
    public void Every_receiver_gets_the_same_list_and_each_later_path_comes_in_another_list()
    {
        var agent = _world.Agent();
        List<Vector3>? first = null, second = null;
        agent.AddReceiver(list => first = list);
        agent.AddReceiver(list => second = list);

        agent.Request(new Vector3(-5f, -5f, 0f), new Vector3(5f, -5f, 0f));
        _world.Frames();
        // The receivers overwrite first on the next answer, so this one is kept for the comparison
        // below.
        var answer = first;
        Assert.Same(first, second);
        Assert.Equal(new Vector3(5f, -5f, 0f), answer![^1]);

        agent.Request(new Vector3(5f, -5f, 0f), new Vector3(5f, -2f, 0f));
        _world.Frames();
        Assert.Same(first, second);
        // A receiver may hold on to an earlier path, because a later answer does not reuse its
        // list.
        Assert.NotSame(answer, first);
        Assert.Equal(new Vector3(5f, -2f, 0f), first![^1]);
    }

    [Fact]
    public void Of_two_requests_in_one_frame_the_last_is_answered_once()
    {
        var agent = _world.Agent();
        var answers = new List<Vector3>();
        agent.AddReceiver(list => answers.Add(list[^1]));

        agent.Request(Vector3.Zero with { Y = -5f }, new Vector3(-8f, -8f, 0f));
        agent.Request(Vector3.Zero with { Y = -5f }, new Vector3(8f, -3f, 0f));
        // The second frame would bring out a leftover answer if the first request had been queued
        // and not replaced.
        _world.Frames(2);

        Assert.Equal(new[] { new Vector3(8f, -3f, 0f) }, answers);
    }

    [Fact]
    public void A_receiver_that_asks_again_is_answered_in_the_next_frame()
    {
        var agent = _world.Agent();
        var answers = 0;
        agent.AddReceiver(_ =>
        {
            // Only the first answer asks again; without the count the exchange would go on in
            // every frame.
            if (++answers == 1) agent.Request(new Vector3(1f, -1f, 0f), new Vector3(2f, -1f, 0f));
        });

        agent.Request(new Vector3(1f, -1f, 0f), new Vector3(3f, -1f, 0f));
        _world.Frames();
        // The request made inside the receiver must wait for the next frame, or one frame could
        // loop without end.
        Assert.Equal(1, answers);
        _world.Frames();
        Assert.Equal(2, answers);
    }

    [Fact]
    public void A_destroyed_agent_is_not_answered_and_an_agent_without_a_surface_only_warns()
    {
        var agent = _world.Agent();
        var answered = false;
        agent.AddReceiver(_ => answered = true);
        agent.Request(Vector3.Zero, Vector3.One);
        // The object is destroyed while its request is pending, so the frame has to drop the
        // answer.
        Engine.Objects.EngineObject.Destroy(agent.GameObject);
        _world.Frames();
        Assert.False(answered);

        var lost = _world.Agent("Lost");
        lost.Surface = null;
        lost.Request(Vector3.Zero, Vector3.One);
        // With no surface to search, the request is refused at once and leaves nothing pending.
        Assert.False(lost.HasPendingRequest);
    }
}
