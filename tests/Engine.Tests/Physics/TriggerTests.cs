/*
 * Moves, switches, resizes and relayers colliders, runs physics frames, and compares the enter,
 * stay and exit lines that the listeners on both sides wrote down. xUnit makes a new instance for
 * each test, so the constructor's scene is fresh each time. Contacts are worked out inside Frames,
 * so a change has to be followed by a frame before its event can be heard. Some tests also read
 * this thread's allocated bytes, to show that switching or resizing costs no memory once the
 * shapes exist.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class TriggerTests : PhysicsFixture
{
    private readonly Rigidbody _carrier;
    private readonly SphereCollider _pickup;
    private readonly Listener _carrierEars;
    private readonly Listener _buoyEars;

    /// <summary>A kinematic body with a trigger sphere, 10 m left of a static buoy sphere.</summary>
    public TriggerTests()
    {
        _carrier = new GameObject("Carrier").AddComponent<Rigidbody>();
        _carrier.IsKinematic = true;
        _carrier.Transform.Position = new Vector3(-10f, 0f, 0f);
        _pickup = _carrier.GameObject.AddComponent<SphereCollider>();
        _pickup.IsTrigger = true;
        // Naming the body names the whole object: the buoy later hears "enter Pickup" from the
        // collider, not "enter Carrier". The expected lines depend on this.
        _carrier.Name = "Pickup";
        _carrierEars = _carrier.GameObject.AddComponent<Listener>();
        var buoy = Place<SphereCollider>("Buoy", Vector3.Zero);
        // The buoy itself is not kept in a field, so tests reach its object and collider through
        // this listener.
        _buoyEars = buoy.GameObject.AddComponent<Listener>();
    }

    [Fact]
    public void A_trigger_moved_into_a_sphere_enters_stays_every_step_then_exits_and_both_objects_hear_it()
    {
        Frames(2);
        Assert.Empty(_carrierEars.Heard);

        // One frame is enough for a kinematic body to arrive exactly. That frame gives the enter,
        // the next two give a stay each, and the two frames after the move to x = 10 give a single
        // exit, with nothing more once the spheres are apart.
        _carrier.MovePosition(new Vector3(-0.5f, 0f, 0f));
        Frames(1);
        Assert.Equal(new Vector3(-0.5f, 0f, 0f), _carrier.Transform.Position);
        Frames(2);
        _carrier.MovePosition(new Vector3(10f, 0f, 0f));
        Frames(2);

        Assert.Equal(new[] { "enter Buoy", "stay Buoy", "stay Buoy", "exit Buoy" }, _carrierEars.Heard);
        Assert.Equal(new[] { "enter Pickup", "stay Pickup", "stay Pickup", "exit Pickup" }, _buoyEars.Heard);
    }

    [Fact]
    public void Switching_a_collider_off_inside_a_trigger_gives_one_exit_and_switching_it_on_gives_an_enter()
    {
        _carrier.Transform.Position = Vector3.Zero;
        var buoy = _buoyEars.GetComponent<SphereCollider>()!;
        Frames(1);

        buoy.Enabled = false;
        // Three frames rather than one, to show that the exit comes once and that no stay follows
        // while the collider is off.
        Frames(3);
        Assert.Equal(new[] { "enter Buoy", "exit Buoy" }, _carrierEars.Heard);

        _carrierEars.Heard.Clear();
        buoy.Enabled = true;
        Frames(1);
        Assert.Equal(new[] { "enter Buoy" }, _carrierEars.Heard);
    }

    [Fact]
    public void A_pooled_object_switched_off_and_on_again_keeps_its_bodies_and_shapes_and_still_meets_triggers()
    {
        _carrier.Transform.Position = new Vector3(-0.5f, 0f, 0f);
        Frames(1);
        Assert.Equal(new[] { "enter Buoy" }, _carrierEars.Heard);
        // The first enter is dropped here, so the three switchings below account for exactly the
        // three enters counted at the end.
        _carrierEars.Heard.Clear();
        for (var i = 0; i < 3; i++)
        {
            _carrier.GameObject.SetActive(false);
            Frames(1);
            _carrier.GameObject.SetActive(true);
            Frames(1);
        }
        // Counted without the listeners, whose notes are new strings.
        _carrierEars.Enabled = false;
        _buoyEars.Enabled = false;
        // It joins while the trigger already overlaps the buoy and gets no enter for that. The two
        // frames that follow keep the cost of attaching it out of the measurement.
        var counter = _carrier.GameObject.AddComponent<EnterCounter>();
        Frames(2);
        // The least of three rounds: the runtime may allocate on this thread once, while it recompiles a method the loop
        // has called often enough, but a cost of switching itself shows in every round.
        var allocated = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 20; i++)
            {
                _carrier.GameObject.SetActive(false);
                Frames(1);
                _carrier.GameObject.SetActive(true);
                Frames(1);
            }
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, allocated);
        // Still 3 after 60 further enters, because the listeners were switched off before the
        // measured rounds.
        Assert.Equal(3, _carrierEars.Heard.Count(h => h == "enter Buoy"));
        // 3 rounds of 20 switchings on, with one enter each.
        Assert.Equal(60, counter.Enters);
    }

    /// <summary>
    /// Stands in for Listener while memory is measured: adding to an int allocates nothing, where a
    /// note would be a new string.
    /// </summary>
    private sealed class EnterCounter : Component, IContactListener
    {
        public int Enters { get; private set; }

        public void OnTriggerEnter(Collider other) => Enters++;
    }

    [Fact]
    public void A_trigger_whose_reach_grows_and_shrinks_meets_what_each_reach_takes_in_and_makes_no_new_shape()
    {
        // At x = -3 a radius of 3 reaches the buoy's centre, while 0.5 ends at x = -2.5, well
        // short of it. So growing gives the enter and shrinking gives the exit.
        _carrier.Transform.Position = new Vector3(-3f, 0f, 0f);
        Frames(1);
        _pickup.Radius = 3f;
        Frames(1);
        _pickup.Radius = 0.5f;
        Frames(1);
        // Setting the radius it already has must raise no event, so the list below still holds two
        // lines.
        _pickup.Radius = 0.5f;
        Frames(1);
        Assert.Equal(new[] { "enter Buoy", "exit Buoy" }, _carrierEars.Heard);

        _carrierEars.Enabled = false;
        _buoyEars.Enabled = false;
        var counter = _carrier.GameObject.AddComponent<EnterCounter>();
        Frames(1);
        var allocated = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 10; i++)
            {
                _pickup.Radius = 3f;
                Frames(1);
                _pickup.Radius = 0.5f;
                Frames(1);
            }
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, allocated);
        // 3 rounds of 10 growings, with one enter each.
        Assert.Equal(30, counter.Enters);
    }

    [Fact]
    public void A_collider_that_starts_switched_off_makes_nothing_when_it_is_first_switched_on()
    {
        var fragments = new List<BoxCollider>();
        for (var i = 0; i < 3; i++)
        {
            var fragment = Place<BoxCollider>($"Fragment {i}", new Vector3(-10f, 0.3f * i, 0f));
            // Switched off before the first frame, so physics first sees each fragment in its off
            // state.
            fragment.Enabled = false;
            fragments.Add(fragment);
        }
        Frames(2);

        // The reading spans just the first switching on, with no frame inside it. Anything left to
        // be made at that moment would show up here, while the cost of running contacts and
        // writing notes stays out.
        var before = GC.GetAllocatedBytesForCurrentThread();
        fragments[0].Enabled = true;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        fragments[1].Enabled = true;
        fragments[2].Enabled = true;
        Frames(1);

        Assert.Equal(0, allocated);
        // The carrier's trigger sits among them: each one switched on is there to meet.
        Assert.Equal(new[] { "enter Fragment 0", "enter Fragment 1", "enter Fragment 2" }, _carrierEars.Heard.Order());
    }

    [Fact]
    public void A_destroyed_collider_leaves_the_trigger_and_a_deactivated_object_hears_nothing()
    {
        _carrier.Transform.Position = Vector3.Zero;
        // Overlaps the trigger from the start but is deactivated before a frame runs, so neither
        // side hears of it until it is activated further down.
        var sleeper = Place<SphereCollider>("Sleeper", new Vector3(0.2f, 0f, 0f));
        var sleeperEars = sleeper.GameObject.AddComponent<Listener>();
        sleeper.GameObject.SetActive(false);
        Frames(1);
        Assert.Equal(new[] { "enter Buoy" }, _carrierEars.Heard);
        Assert.Empty(sleeperEars.Heard);

        // The exit must still reach the carrier, and still carry the name "Buoy", although the
        // other object is gone.
        EngineObject.Destroy(_buoyEars.GameObject);
        Frames(2);
        Assert.Equal(new[] { "enter Buoy", "exit Buoy" }, _carrierEars.Heard);

        sleeper.GameObject.SetActive(true);
        Frames(1);
        sleeper.GameObject.SetActive(false);
        Frames(1);
        Assert.Equal(new[] { "enter Buoy", "exit Buoy", "enter Sleeper", "exit Sleeper" }, _carrierEars.Heard);
        // The carrier hears the sleeper leave, but the sleeper, being inactive by then, does not
        // hear its own exit.
        Assert.Equal(new[] { "enter Pickup" }, sleeperEars.Heard);
    }

    [Fact]
    public void Layers_told_to_ignore_each_other_never_meet_in_a_trigger()
    {
        _carrier.GameObject.Layer = 8;
        _buoyEars.GameObject.Layer = 9;
        // Given as 9, 8 here and lifted as 8, 9 below: the order of the two layers does not
        // matter.
        World.IgnoreLayerCollision(9, 8);
        _carrier.Transform.Position = Vector3.Zero;
        Frames(2);
        Assert.Empty(_carrierEars.Heard);

        World.IgnoreLayerCollision(8, 9, false);
        // Nothing moves between the two checks. Lifting the rule is enough for the overlap to be
        // found in the next frame.
        Frames(1);
        Assert.Equal(new[] { "enter Buoy" }, _carrierEars.Heard);
    }
    [Fact]
    public void A_collider_that_changes_layer_or_becomes_a_trigger_inside_a_trigger_leaves_it_and_comes_back_when_changed_back()
    {
        _carrier.GameObject.Layer = 8;
        World.IgnoreLayerCollision(8, 9);
        _carrier.Transform.Position = Vector3.Zero;
        var buoy = _buoyEars.GetComponent<SphereCollider>()!;
        Frames(1);

        // Layer 9 is ignored by the carrier's layer 8, so this gives an exit, and going back to 0
        // gives an enter. Becoming a trigger gives the second exit, since two triggers do not
        // meet, and becoming solid again gives the last enter.
        buoy.GameObject.Layer = 9;
        Frames(2);
        buoy.GameObject.Layer = 0;
        Frames(1);
        buoy.IsTrigger = true;
        Frames(2);
        buoy.IsTrigger = false;
        Frames(1);

        Assert.Equal(new[] { "enter Buoy", "exit Buoy", "enter Buoy", "exit Buoy", "enter Buoy" }, _carrierEars.Heard);
    }

    [Fact]
    public void A_shoal_of_overlapping_triggers_hears_only_the_solid_among_them_in_the_order_the_triggers_joined()
    {
        var order = new List<string>();
        for (var i = 0; i < 30; i++)
        {
            // The fish sit 0.01 apart with a radius of 2, so each overlaps all the others as well
            // as the buoy. A trigger meeting a trigger would add lines to the shared list at once.
            var fish = Place<SphereCollider>($"Fish {i}", new Vector3(0.01f * i, 0f, 0f));
            fish.IsTrigger = true;
            fish.Radius = 2f;
            fish.GameObject.AddComponent<Recorder>().Order = order;
        }
        Frames(2);

        // The carrier's own trigger is far away; each fish meets the buoy (enter, then stay), never another fish.
        var expected = Enumerable.Range(0, 30).Select(i => $"Fish {i} enter Buoy")
            .Concat(Enumerable.Range(0, 30).Select(i => $"Fish {i} stay Buoy"));
        Assert.Equal(expected, order);
        Assert.Equal(30, _buoyEars.Heard.Count(h => h.StartsWith("enter Fish")));
    }

    private sealed class Recorder : Component, IContactListener
    {
        /// <summary>
        /// Shared by all the fish, so that the order between objects can be seen. It must be set
        /// before the first frame, as the callbacks use it unchecked.
        /// </summary>
        public List<string> Order = null!;

        public void OnTriggerEnter(Collider other) => Order.Add($"{Name} enter {other.Name}");

        public void OnTriggerStay(Collider other) => Order.Add($"{Name} stay {other.Name}");
    }

    [Fact]
    public void A_trigger_on_its_own_kinematic_body_rides_along_with_a_walking_parent_and_meets_what_the_walk_reaches()
    {
        // The walker joins the physics before its sensor, so the walk reaches the sensor's transform while the
        // walker's body is written back in the same step.
        var walker = new GameObject("Walker").AddComponent<Rigidbody>();
        // Not kinematic, so gravity would pull it off the line y = 0 during the walk.
        walker.UseGravity = false;
        walker.Transform.Position = new Vector3(20f, 0f, 0f);
        walker.GameObject.AddComponent<SphereCollider>().Radius = 0.3f;
        var sensor = new GameObject("Sensor", walker.Transform).AddComponent<Rigidbody>();
        sensor.IsKinematic = true;
        var zone = sensor.GameObject.AddComponent<SphereCollider>();
        zone.IsTrigger = true;
        zone.Radius = 2f;
        var ears = sensor.GameObject.AddComponent<Listener>();
        Frames(1);

        // Just the walker is moved. The sensor has to follow through its parent transform, though
        // it has a body of its own.
        for (var x = 19f; x >= 1.5f; x -= 0.5f)
        {
            walker.MovePosition(new Vector3(x, 0f, 0f));
            Frames(1);
        }
        // One more frame at the final place, so that a stay follows even if the enter came with
        // the last step.
        Frames(1);

        Assert.Equal(1.5f, sensor.Transform.Position.X, 3);
        // Lines about other objects are filtered out, since the walker's own solid sphere also
        // lies inside the zone.
        Assert.Equal(new[] { "enter Buoy", "stay Buoy" }, ears.Heard.Where(h => h.EndsWith("Buoy")).Take(2));
        // The ray falls 1 m beside the walker's centre: outside its 0.3 sphere but inside the
        // zone's radius of 2. A hit shows that the sensor's shape moved in the physics, not just
        // its transform.
        Assert.True(World.Raycast(new Vector3(2.5f, 5f, 0f), -Vector3.UnitY, 10f, Engine.Physics.Physics.AllLayers, out var hit, includeTriggers: true));
        Assert.Same(zone, hit.Collider);
    }
}
