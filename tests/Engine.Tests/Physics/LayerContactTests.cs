/*
 * Compares two ways of separating layers: ignoring contacts lets bodies pass through but keeps
 * triggers working, while ignoring the collision silences triggers too. Each test sets its layer
 * rules before the Drop they are meant for, then runs 60 frames, or 1.2 s, and looks at the ball
 * and at what the trigger heard.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class LayerContactTests : PhysicsFixture
{
    private const int Swimmers = 9;
    private const int Fish = 10;

    /// <summary>A dynamic ball falling onto a resting kinematic ball with a sensing trigger, on two layers.</summary>
    private (Rigidbody Ball, Listener Sense) Drop(float x = 0f)
    {
        World.Gravity = new Vector3(0f, -9.81f, 0f);
        // The ball starts at 1.5 and both solid spheres have a radius of 0.5, so they meet when
        // its centre reaches 1.0. The trigger reaches 2 and overlaps the ball from the start.
        var ball = new GameObject("Ball") { Layer = Swimmers };
        ball.Transform.Position = new Vector3(x, 1.5f, 0f);
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        var body = ball.AddComponent<Rigidbody>();
        var fish = new GameObject("Fish") { Layer = Fish };
        fish.Transform.Position = new Vector3(x, 0f, 0f);
        var kinematic = fish.AddComponent<Rigidbody>();
        kinematic.IsKinematic = true;
        fish.AddComponent<SphereCollider>().Radius = 0.5f;
        var sense = fish.AddComponent<SphereCollider>();
        sense.IsTrigger = true;
        sense.Radius = 2f;
        return (body, fish.AddComponent<Listener>());
    }

    [Fact]
    public void Layers_without_contacts_pass_through_each_other_yet_a_trigger_still_notices_the_other_layer()
    {
        World.IgnoreLayerContacts(Swimmers, Fish);
        var (ball, sense) = Drop();

        Frames(60);

        Assert.True(ball.Transform.Position.Y < -1f, $"The ball stopped at {ball.Transform.Position}.");
        Assert.Contains("enter Ball", sense.Heard);
        // The layers are asked for in the opposite order to the one they were set in, so the rule
        // must hold for the pair both ways.
        Assert.True(World.GetIgnoreLayerContacts(Fish, Swimmers));
        Assert.False(World.GetIgnoreLayerCollision(Fish, Swimmers));
    }

    [Fact]
    public void Layers_with_contacts_push_each_other_and_ignoring_the_collision_also_silences_the_trigger()
    {
        var (ball, _) = Drop();
        Frames(60);
        // A blocked ball ends well above 0.5, while free fall over 1.2 s would take it about 7
        // down.
        Assert.True(ball.Transform.Position.Y > 0.5f, $"The ball fell through to {ball.Transform.Position}.");

        World.IgnoreLayerCollision(Swimmers, Fish);
        // The second pair stands 20 away, out of reach of the first, whose ball may still be
        // moving.
        var (_, deaf) = Drop(20f);
        Frames(60);
        Assert.DoesNotContain(deaf.Heard, h => h.Contains("Ball"));
    }
}
