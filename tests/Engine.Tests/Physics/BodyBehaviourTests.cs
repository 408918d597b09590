/*
 * Runs rigid bodies through the fixture's world and checks falling, forces, carried colliders,
 * interpolation and repeatability. Most tests place objects, run frames of one 0.02 s step each
 * and read the poses afterwards. The repeatability test instead builds a separate world through
 * RunPile and steps its physics directly.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class BodyBehaviourTests : PhysicsFixture
{
    [Fact]
    public void A_dropped_crate_falls_onto_the_deck_rests_there_and_reports_the_landing_once()
    {
        // The deck has no Rigidbody and stays put. It is 1 thick and centred on 0, so its top is
        // at 0.5 and a crate of unit height rests with its centre at 1.0, the middle of the range
        // checked below.
        var deck = Place<BoxCollider>("Deck", Vector3.Zero);
        deck.Size = new Vector3(10f, 1f, 10f);
        var deckEars = deck.GameObject.AddComponent<Listener>();
        var crate = Place<BoxCollider>("Crate", new Vector3(0f, 3f, 0f));
        var body = crate.GameObject.AddComponent<Rigidbody>();
        var crateEars = crate.GameObject.AddComponent<Listener>();

        Frames(10);
        Assert.True(crate.Transform.Position.Y < 3f, "gravity pulls the crate down");
        // Together with the first ten frames this makes 150 steps, or 3 s, which leaves the crate
        // time to land and settle.
        Frames(140);

        Assert.InRange(crate.Transform.Position.Y, 0.95f, 1.05f);
        Assert.True(body.Velocity.Length() < 0.05f, $"resting, but moving at {body.Velocity}");
        // Comparing the whole list shows that the landing is reported once and not again in each
        // step the crate lies there. Both sides hear it, each with the other's name.
        Assert.Equal(new[] { "collision Deck" }, crateEars.Heard);
        Assert.Equal(new[] { "collision Crate" }, deckEars.Heard);
    }

    [Fact]
    public void Forces_act_by_mode_and_a_kinematic_body_ignores_them()
    {
        var free = new GameObject("Float").AddComponent<Rigidbody>();
        free.UseGravity = false;
        free.Mass = 2f;
        // An impulse is divided by the mass, so 4 on 2 kg gives 2 m/s along x. The velocity change
        // below ignores the mass and gives 1 m/s along y.
        free.AddForce(new Vector3(4f, 0f, 0f), ForceMode.Impulse);
        free.AddForce(new Vector3(0f, 1f, 0f), ForceMode.VelocityChange);
        var held = new GameObject("Held").AddComponent<Rigidbody>();
        held.IsKinematic = true;
        held.AddForce(new Vector3(100f, 0f, 0f), ForceMode.Impulse);

        Frames(1);
        Assert.Equal(2f, free.Velocity.X, 3);
        Assert.Equal(1f, free.Velocity.Y, 3);

        // A force acts for one step only: 10 N on 2 kg for 0.02 s adds 0.1 m/s.
        free.AddForce(new Vector3(10f, 0f, 0f));
        Frames(1);
        Assert.Equal(2.1f, free.Velocity.X, 2);
        Frames(1);
        Assert.Equal(2.1f, free.Velocity.X, 2);
        // The impulse of 100 was given three frames ago, so any effect on the kinematic body would
        // show in its position by now.
        Assert.Equal(Vector3.Zero, held.Transform.Position);
    }

    [Fact]
    public void A_tweened_kinematic_body_and_a_moved_parent_carry_their_colliders_along()
    {
        var raft = new GameObject("Raft");
        var tile = Place<BoxCollider>("Tile", Vector3.Zero);
        tile.Transform.SetParent(raft.Transform);
        var rider = new GameObject("Rider").AddComponent<Rigidbody>();
        rider.IsKinematic = true;
        var riderShape = rider.GameObject.AddComponent<SphereCollider>();
        // This frame lets physics take in both colliders at the origin, so the moves below have to
        // carry shapes it already knows.
        Frames(1);

        // Only the parent is moved. The tile's own local position stays as it was, and its
        // collider must still follow.
        raft.Transform.Position = new Vector3(20f, 0f, 0f);
        rider.Transform.Position = new Vector3(-20f, 0f, 0f);
        Frames(1);

        Assert.True(World.Raycast(new Vector3(20f, 5f, 0f), -Vector3.UnitY, 10f, Engine.Physics.Physics.AllLayers, out var onRaft));
        Assert.Same(tile, onRaft.Collider);
        Assert.True(World.Raycast(new Vector3(-20f, 5f, 0f), -Vector3.UnitY, 10f, Engine.Physics.Physics.AllLayers, out var onRider));
        Assert.Same(riderShape, onRider.Collider);
        // The hit names the body as well as the collider, though the sphere was added to the
        // object after the Rigidbody.
        Assert.Same(rider, onRider.Rigidbody);
    }

    [Fact]
    public void An_interpolating_body_is_drawn_between_its_last_two_steps()
    {
        var body = new GameObject("Fragment").AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Interpolate = true;
        body.Velocity = new Vector3(1f, 0f, 0f);
        Frames(2);
        // This frame is shorter than a fixed step, so no step runs and the simulated position
        // stays put while the drawn one moves on by half a step.
        Frames(1, 0.01f);

        // Two steps moved it to 0.04; half a step after the last one it is drawn half way from 0.02 to 0.04.
        Assert.Equal(0.04f, body.Transform.Position.X, 3);
        Assert.Equal(0.03f, body.InterpolatedPosition.X, 3);
        Assert.Equal(0.03f, Rigidbody.RenderMatrix(body.Transform).Translation.X, 3);
    }

    [Fact]
    public void The_same_scene_stepped_twice_from_the_same_start_ends_in_the_same_poses()
    {
        var first = RunPile();
        var second = RunPile();
        // The poses are compared exactly, with no tolerance, so the smallest difference in
        // rounding or in the order of contacts fails the test.
        Assert.Equal(first, second);
    }

    private List<(Vector3, Quaternion)> RunPile()
    {
        // A run of its own each time, so both piles start from a new physics world.
        using var run = new EngineWorld(new EngineWorldOptions { Physics = true });
        // Place is given no world, so the run has to exist before the first object is placed.
        var world = run.Physics!;
        var ground = Place<BoxCollider>("Ground", Vector3.Zero);
        ground.Size = new Vector3(20f, 1f, 20f);
        var bodies = new List<Rigidbody>();
        for (var i = 0; i < 8; i++)
        {
            // The pieces stand 1.1 apart in height with small sideways shifts, so they topple onto
            // each other instead of stacking neatly. Piece 4, for example, starts at (0.3, 5.9,
            // 0).
            var piece = Place<BoxCollider>($"Piece {i}", new Vector3(0.3f * (i % 3), 1.5f + i * 1.1f, 0.2f * (i % 2)));
            piece.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(i * 0.3f, i * 0.2f, 0f);
            var body = piece.GameObject.AddComponent<Rigidbody>();
            body.AngularVelocity = new Vector3(0f, i, 0f);
            bodies.Add(body);
        }
        // The world is stepped directly and not through frames: 120 steps of 0.02 s make 2.4 s.
        for (var i = 0; i < 120; i++) world.Step(FixedStep);
        // Positions and rotations are copied into tuples before the run is disposed on return, so
        // the result does not depend on its objects.
        return bodies.ConvertAll(b => (b.Transform.Position, b.Transform.Rotation));
    }
}
