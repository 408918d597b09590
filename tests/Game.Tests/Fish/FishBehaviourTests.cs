/*
 * Tests how a peaceful fish moves between hovering, swimming and fleeing, and how its swim states
 * share paths with the path agent. Fish come from FishWorld, which steps one physics step of 0.02
 * s per frame. A path is requested from the agent, delivered to its receivers as a list, and used
 * up waypoint by waypoint by the swim state. The tests therefore watch both the state machine's
 * current state and the agent's requests.
 */
using System.Numerics;
using Game.Scripts.NPC;
using Game.Scripts.NPC.Fish;
using Game.Scripts.NPC.Fish.FishStates.Passive;

namespace Game.Tests.Fish;

public class FishBehaviourTests : IDisposable
{
    private static readonly Vector3 Start = new(0f, -6f, 0f);
    private readonly FishWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static Type? Current(BaseFish fish) => fish.StateMachine!.CurrentEntityState?.GetType();

    /// <summary>
    /// The long idle time keeps the fish from leaving its hover on its own, so a change of state
    /// can come only from the character placed 1.5 units away. The two rows differ just in the
    /// space that character reports.
    /// </summary>
    [Theory]
    [InlineData(LocationSpace.Water, typeof(FishMoveAway))]
    [InlineData(LocationSpace.Ground, typeof(FishIdle))]
    public void Only_a_character_off_the_ground_inside_the_sensing_sphere_sends_an_idle_fish_fleeing(LocationSpace space, Type expected)
    {
        var fish = _world.Fish(FishWorld.Record(0, idle: 100f), Start);
        _world.Frames();

        _world.Character(Start + new Vector3(1.5f, 0f, 0f), space);
        _world.Frames();

        Assert.Equal(expected, Current(fish));
    }

    [Fact]
    public void A_fleeing_fish_asks_for_the_way_five_units_away_before_it_switches()
    {
        var fish = _world.Fish(FishWorld.Record(0, idle: 100f), Start);
        var agent = fish.ComponentsFish.PathAgent!;
        var requestedOnEntry = Vector3.Zero;
        // The request is read at the moment of entry. If the state were entered before the way was
        // asked for, the vector would stay zero and the check on X would fail: a character to the
        // right must give a goal at X = -5.
        fish.StateMachine!.OnEnterState += (state, _) => { if (state is FishMoveAway) requestedOnEntry = agent.HasPendingRequest ? agent.RequestedEnd : Vector3.Zero; };

        _world.Character(Start + new Vector3(1f, 0f, 0f), LocationSpace.Water);
        _world.Frames();

        Assert.Equal(Start.X - 5f, requestedOnEntry.X, 3);
        Assert.Equal(Start.Y, requestedOnEntry.Y, 3);
    }

    [Fact]
    public void After_its_idle_time_a_fish_swims_along_the_found_path_to_a_point_of_the_habitat_and_hovers_again()
    {
        _world.Habitat._widthBorder = 3f;
        _world.Habitat._heightBorder = 1f;
        var fish = _world.Fish(FishWorld.Record(0, idle: 0.1f, speed: 4f), Start);
        var agent = fish.ComponentsFish.PathAgent!;

        // Five frames are 0.1 s, the whole idle time. The fish is already swimming with a
        // completed path, so the path must have been asked for while it still hovered.
        _world.Frames(5);
        Assert.Equal(typeof(FishMove), Current(fish));
        Assert.Equal(1, agent.CompletedPaths);
        var goal = agent.RequestedEnd;
        // The habitat's centre is at (0, -8), so borders of 3 and 1 give X from -3 to 3 and Y from
        // -9 to -7.
        Assert.InRange(goal.X, -3f, 3f);
        Assert.InRange(goal.Y, -9f, -7f);

        // The cap of 500 steps, ten seconds, turns a fish that never arrives into a failed check
        // rather than an endless loop.
        var steps = 0;
        while (Current(fish) == typeof(FishMove) && steps++ < 500) _world.Frames();
        Assert.Equal(typeof(FishIdle), Current(fish));
        // The fish may stop 0.3 short, its waypoint reach, plus one step of 4 * 0.02 = 0.08.
        Assert.True(Vector3.Distance(fish.Transform.Position, goal) <= 0.3f + 4f * 0.02f, $"The fish stopped at {fish.Transform.Position}, short of {goal}.");
    }

    [Fact]
    public void A_swim_whose_path_comes_late_hovers_at_once_and_the_next_swim_follows_it_a_waypoint_a_step()
    {
        var fish = _world.Fish(FishWorld.Record(0, idle: 100f), Start);
        var machine = fish.StateMachine!;
        var agent = fish.ComponentsFish.PathAgent!;
        var position = fish.Transform.Position;
        machine.SetState<FishMove>();
        // Three waypoints, all within reach of the fish.
        agent.Request(position, position + new Vector3(0.1f, 0f, 0f));
        // This receiver appends to the very list that the swim state keeps, so the short path's
        // one waypoint grows to three.
        agent.AddReceiver(list => list.AddRange(new[] { position, position - new Vector3(0.1f, 0f, 0f) }));

        _world.Frames();
        Assert.Equal(typeof(FishIdle), Current(fish));
        Assert.Equal(position, fish.Transform.Position);
        var path = machine.GetState<FishMove>()!.Path;
        Assert.Equal(3, path.Count);

        machine.SetState<FishMove>();
        // One waypoint is dropped per frame, leaving 2, 1 and 0, without movement because they are
        // all within reach. An empty list still counts as swimming for that frame, and the hover
        // comes on the next.
        for (var left = 2; left >= 0; left--)
        {
            _world.Frames();
            Assert.Equal(left, path.Count);
            Assert.Equal(typeof(FishMove), Current(fish));
            Assert.Equal(position, fish.Transform.Position);
        }
        _world.Frames();
        Assert.Equal(typeof(FishIdle), Current(fish));
    }

    [Fact]
    public void Both_swim_states_work_on_the_last_delivered_list_and_each_is_on_the_agent_once()
    {
        var fish = _world.Fish(FishWorld.Record(0, idle: 100f), Start);
        var machine = fish.StateMachine!;
        var agent = fish.ComponentsFish.PathAgent!;
        // Entering the swim states again and again must not register them again: a hundred rounds
        // still leave one receiver for each of the two.
        for (var i = 0; i < 100; i++)
        {
            machine.SetState<FishMove>();
            machine.SetState<FishMoveAway>();
            machine.SetState<FishIdle>();
        }
        Assert.Equal(2, agent.ReceiverCount);

        agent.Request(Start, Start + new Vector3(6f, 0f, 0f));
        _world.Frames();
        // Both states hold the same list object, and a new delivery replaces it for both at once
        // instead of refilling the old one.
        var first = machine.GetState<FishMove>()!.Path;
        Assert.Same(first, machine.GetState<FishMoveAway>()!.Path);
        agent.Request(Start, Start + new Vector3(-6f, -1f, 0f));
        _world.Frames();
        Assert.NotSame(first, machine.GetState<FishMove>()!.Path);
        Assert.Same(machine.GetState<FishMove>()!.Path, machine.GetState<FishMoveAway>()!.Path);
        Assert.Equal(Start + new Vector3(-6f, -1f, 0f), machine.GetState<FishMove>()!.Path[^1]);
    }
}
