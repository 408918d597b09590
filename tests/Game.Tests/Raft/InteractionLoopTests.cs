/*
 * Tests the loop by which a player standing in an object's trigger works on it: one
 * EnterInteraction, then an Action after every DelayAction. Physics carries the contact from a
 * trigger laid over the player to the InteractionSystem, which starts only once the player stands
 * still and shows its target in CurrentObject. Recorder stands in for a real object and writes
 * each call down with its game time, while the last test uses a real TileBuild and a bank. The
 * test framework creates the class anew for each test, so the world and the system are not shared
 * between tests.
 */
using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;
using Game.Scripts.InteractiveObjects;
using Game.Scripts.NPC.Fish;
using Game.Scripts.Player.PlayerController.PlayerStates;
using Game.Scripts.Raft.BuildSystem;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.Saves;
using Game.Tests.Player;
using Game.Tests.Support;

namespace Game.Tests.Raft;

public sealed class InteractionLoopTests : IDisposable
{
    private readonly PlayerWorld _w = new();
    private readonly InteractionSystem _system;

    /// <summary>
    /// The world field is initialised first and has already run a frame, so the system is given a
    /// spawner with a living player.
    /// </summary>
    public InteractionLoopTests()
    {
        _system = new GameObject("InteractionSystem").AddComponent<InteractionSystem>();
        _system.Construct(_w.Spawner);
    }

    public void Dispose() => _w.Dispose();

    /// <summary>An interactive object that notes when it begins and acts, in seconds of game time.</summary>
    private sealed class Recorder : Component, IInteraction
    {
        public List<string> Calls { get; } = new();
        public bool Offers { get; set; } = true;
        public InteractionType Kind { get; set; } = InteractionType.Build;
        public bool Interaction => Offers;
        public InteractionType CurrentTypeInteraction => Kind;
        public float DelayAction => 0.1f;
        public void Action() => Calls.Add($"act {Time.CurrentTime:0.00}");
        public void EnterInteraction() => Calls.Add($"enter {Time.CurrentTime:0.00}");
    }

    /// <summary>A trigger over the whole raft carrying <typeparamref name="T"/>.</summary>
    private static T Trigger<T>(Vector3 at) where T : Component, new()
    {
        var go = new GameObject("Trigger");
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        // At the origin this covers x from -4 to 4, wider than the three-tile raft's -3 to 3, so a
        // player on deck is inside wherever it walks.
        box.Size = new Vector3(8f, 4f, 4f);
        return go.AddComponent<T>();
    }

    /// <summary>
    /// Reads the time after the first space, so "act 1.25" gives 1.25.
    /// </summary>
    private static float At(string call) => float.Parse(call[(call.IndexOf(' ') + 1)..], System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void Walking_in_the_trigger_holds_the_start_back_and_the_first_action_comes_one_interval_after_it()
    {
        _w.Stick.Direction = new Vector3(0.2f, 0f, 0f);
        var target = Trigger<Recorder>(Vector3.Zero);
        _w.Frames(20);
        Assert.Empty(target.Calls);

        _w.Stick.Direction = Vector3.Zero;
        // Half a second leaves room for at least three actions, even if each interval takes a
        // frame longer than 0.1 s.
        _w.Frames(30);
        Assert.StartsWith("enter", target.Calls[0]);
        var enter = At(target.Calls[0]);
        var acts = target.Calls.Skip(1).Select(At).ToArray();
        Assert.True(acts.Length >= 3);
        // Each wait ends at the first frame past its interval, so a 60 fps run may lose up to a frame per interval.
        for (var i = 0; i < 3; i++) Assert.InRange(acts[i] - enter, 0.1f * (i + 1) - 0.001f, (0.1f + 1f / 60f) * (i + 1) + 0.001f);

        _w.Stick.Direction = new Vector3(0.2f, 0f, 0f); // once it runs, walking in the trigger pays on
        var before = target.Calls.Count;
        // Twelve frames are 0.2 s, more than one interval and its extra frame, so a running loop
        // must act at least once.
        _w.Frames(12);
        Assert.True(target.Calls.Count > before);
    }

    [Fact]
    public void Leaving_the_trigger_stops_at_once_and_coming_back_waits_for_stillness_again()
    {
        var target = Trigger<Recorder>(Vector3.Zero);
        _w.Frames(20);
        Assert.Same(target, _system.CurrentObject);
        target.Transform.Position = new Vector3(50f, 0f, 0f);
        // Gives physics time to notice that the trigger has gone; the count taken afterwards must
        // then stay fixed.
        _w.Frames(2);
        var count = target.Calls.Count;
        _w.Frames(20);
        Assert.Equal(count, target.Calls.Count);
        Assert.Null(_system.CurrentObject);

        _w.Stick.Direction = new Vector3(0.2f, 0f, 0f);
        target.Transform.Position = Vector3.Zero;
        _w.Frames(20);
        Assert.Equal(count, target.Calls.Count);
        _w.Stick.Direction = Vector3.Zero;
        _w.Frames(3);
        // The first new entry is a second "enter", so coming back starts a fresh interaction and
        // does not resume the old one.
        Assert.StartsWith("enter", target.Calls[count]);
    }

    [Fact]
    public void An_object_that_stops_offering_ends_the_loop_after_its_action()
    {
        var target = Trigger<Recorder>(Vector3.Zero);
        target.Offers = false;
        // Half a second would hold several actions, so two calls show that the offer is checked
        // after an action and not before the first.
        _w.Frames(30);
        Assert.Equal(2, target.Calls.Count); // it still begins and acts once
        Assert.Null(_system.CurrentObject);
    }

    [Fact]
    public void A_swimmer_entering_a_trigger_begins_nothing()
    {
        _w.WalkIntoWater();
        // Placed on the swimmer, so the contact does happen and only the swimming keeps the
        // interaction from starting.
        var target = Trigger<Recorder>(_w.Player.Position);
        _w.Frames(30);
        Assert.Empty(target.Calls);
    }

    [Fact]
    public void A_dead_player_is_no_longer_watched()
    {
        var machine = _w.Player.StateMachine!;
        machine.AddState(new PlayerDeathInGround(null, null, [], machine, _w.Player));
        machine.SetState<PlayerDeathInGround>();
        // The player can still be read here because a death on the raft does not clear it from the
        // spawner at once.
        var target = Trigger<Recorder>(_w.Player.Position);
        _w.Frames(30);
        Assert.Empty(target.Calls);
    }

    [Fact]
    public void An_interaction_of_an_unknown_kind_is_refused()
    {
        // Kept far from the player so that physics starts nothing; the handler is called directly,
        // and its exception reaches the assertion.
        var target = Trigger<Recorder>(new Vector3(50f, 0f, 0f));
        target.Kind = (InteractionType)3;
        Assert.Throws<ArgumentOutOfRangeException>(() => _system.CollisionOnEventOnEventTriggerEnter(target.GetComponent<Collider>()!));
        Assert.Empty(target.Calls);
    }

    [Fact]
    public void Standing_by_an_offered_tile_pays_a_unit_every_tenth_of_a_second_while_the_bank_has_any_until_it_is_built()
    {
        var bank = new FakeBank { Wood = 3 };
        var tile = Trigger<TileBuild>(Vector3.Zero);
        tile._costBuild = new DropItems { ResourceType = EResourceType.Wood, Count = 5 };
        tile.Construct(bank, SaveHub.Open("GameSave"));
        var paidAt = new List<float>();
        bank.OnRemoved = () => paidAt.Add(Time.CurrentTime);
        // The tile loads its save in its first frame, so its cost and state are set after that.
        _w.Frames(1);
        tile.SetCost(5);
        tile.State = BuildState.VisibleOnBuild;
        _w.Frames(40);
        Assert.Equal(3, paidAt.Count);
        Assert.InRange(paidAt[1] - paidAt[0], 0.099f, 0.12f);
        // CountResource holds what is still owed: 5 less the 3 units the bank could pay.
        Assert.Equal(2, tile.CountResource);
        Assert.Same(tile, _system.CurrentObject); // the loop waits for more wood

        // Exactly the 2 units still owed: the waiting loop picks them up unprompted, and the last
        // one unlocks the tile and ends the loop.
        bank.Wood = 2;
        _w.Frames(20);
        Assert.Equal(BuildState.UnLock, tile.State);
        Assert.Equal(0, bank.Wood);
        Assert.Null(_system.CurrentObject);
    }
}
