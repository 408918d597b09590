using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>
/// The steps of play make no garbage when bodies touch in ways they never did: new bodies meeting the deck and each
/// other for the first time, a pile of them growing into one heap, and the heap scattering again.
/// </summary>
public sealed class ContactRoomTests : PhysicsFixture
{
    private const int Crates = 6;

    [Fact]
    public void New_crates_that_land_pile_up_and_scatter_make_nothing_in_the_steps()
    {
        var deck = Place<BoxCollider>("Deck", new Vector3(0f, -0.5f, 0f));
        deck.Size = new Vector3(60f, 1f, 4f);
        // A first heap: the first contact of all on this thread readies the library's scratch for exact shape tests.
        Scatter(Drop(-20f));

        // The least of three rounds: the runtime may allocate on this thread once, while it recompiles a method the loop
        // has called often enough, but a table that grows in a step grows in a round of its own.
        var allocated = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var crates = Drop(-10f + round * 10f);
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames(60);
            var heaped = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.All(crates, c => Assert.InRange(c.Transform.Position.Y, 0f, Crates + 1f));
            Assert.Contains(crates, c => c.Transform.Position.Y > 1.2f);
            allocated = Math.Min(allocated, heaped + Scatter(crates));
        }

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_solid_collider_left_static_on_a_body_a_trigger_gave_back_makes_nothing()
    {
        var allocated = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            // A trigger's body goes back to the idle ones as it is switched off; a fish's body switched off leaves
            // its solid sphere behind as a static one, which takes that idle body. Buoys first take the bodies
            // earlier rounds left idle, so the trigger's is one made for it.
            for (var i = 0; i < 4; i++) Trigger("Buoy", new Vector3(round * 10f + i, -5f, 0f));
            var sensor = Trigger("Sensor", new Vector3(round * 10f, 5f, 0f));
            var fish = Place<SphereCollider>("Fish", new Vector3(round * 10f, 8f, 0f));
            var body = fish.GameObject.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            Frames(2);
            sensor.GameObject.SetActive(false);
            Frames(1);

            var before = GC.GetAllocatedBytesForCurrentThread();
            body.Enabled = false;
            Frames(2);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, allocated);
    }

    /// <summary>A trigger sphere that has been one from the start.</summary>
    private static SphereCollider Trigger(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.Transform.Position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        go.SetActive(true);
        return sphere;
    }

    /// <summary>A stack of new crates over the deck at <paramref name="x"/>, each a body that has never touched anything.</summary>
    private static List<Rigidbody> Drop(float x)
    {
        var crates = new List<Rigidbody>(Crates);
        for (var i = 0; i < Crates; i++)
        {
            var crate = Place<BoxCollider>("Crate", new Vector3(x + 0.1f * i, 1f + 1.2f * i, 0f));
            crates.Add(crate.GameObject.AddComponent<Rigidbody>());
        }
        return crates;
    }

    /// <summary>Throws the crates apart and lets them land; the bytes the steps allocated.</summary>
    private long Scatter(List<Rigidbody> crates)
    {
        Frames(60);
        for (var i = 0; i < crates.Count; i++) crates[i].AddForce(new Vector3((i - Crates / 2) * 3f, 8f, 0f), ForceMode.VelocityChange);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(90);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
