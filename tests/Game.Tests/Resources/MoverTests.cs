/*
 * Steps ObjectMoveToTarget through frames and checks its path, its arrival event and what ends a
 * pull. Progress starts at 0 with SetTarget and grows by speed times step length, so speed 5 shows
 * the path in tenths, while speed 50 reaches the target on the second step. Tests that only need
 * an arrival use the fast speed.
 */
using System.Numerics;
using Engine.Objects;
using Game.Scripts.NPC.Fish;
using Game.Tests.Support;

namespace Game.Tests.Resources;

/// <summary>The pull to a target: a growing share of the way that is left each physics step, until close enough.</summary>
public sealed class MoverTests : IDisposable
{
    private readonly LoopWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The mover starts at the origin with 10 units to go along x; no step has run when this
    /// returns.
    /// </summary>
    private static (ObjectMoveToTarget Mover, Transform Target) Pull(float speed, Vector3 offset = default)
    {
        var mover = new GameObject("Loot").AddComponent<ObjectMoveToTarget>();
        mover._speedMove = speed;
        var target = new GameObject("Hips").Transform;
        target.Position = new Vector3(10f, 0f, 0f);
        mover.SetTarget(target, offset);
        return (mover, target);
    }

    [Fact]
    public void Each_step_covers_the_share_of_the_way_its_progress_has_reached_until_within_the_arrival_distance()
    {
        var (mover, _) = Pull(5f);
        var xs = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            _world.Frames(1);
            xs.Add(mover.Transform.Position.X);
        }

        // Progress 0, 0.1, 0.2, 0.3 of what is left at each step (0.02 s steps at 5 per second).
        Assert.Equal(0f, xs[0], 4);
        Assert.Equal(1f, xs[1], 4);
        Assert.Equal(1f + 9f * 0.2f, xs[2], 4);
        // The steps give 0, 1, 2.8 and then 2.8 + 7.2 * 0.3 = 4.96.
        Assert.Equal(xs[2] + (10f - xs[2]) * 0.3f, xs[3], 4);
        _world.Frames(20);
        Assert.False(mover.IsMoving);
        Assert.InRange(Vector3.Distance(mover.Transform.Position, new Vector3(10f, 0f, 0f)), 0f, ObjectMoveToTarget.ArrivalDistance);
    }

    [Fact]
    public void The_point_is_the_target_plus_the_offset_and_a_new_target_restarts_the_pull()
    {
        var (mover, target) = Pull(50f, new Vector3(0f, 2f, 0f));
        _world.Frames(3);
        Assert.Equal(new Vector3(10f, 2f, 0f), mover.Transform.Position);

        mover.SetTarget(target, Vector3.Zero);
        _world.Frames(1);
        // The aim is now 2 units lower, but a restarted pull has progress 0 on its first step and
        // so does not move yet.
        Assert.Equal(new Vector3(10f, 2f, 0f), mover.Transform.Position);
    }

    [Fact]
    public void A_pulled_fish_is_announced_on_arrival_and_a_pickup_raises_nothing()
    {
        var (pickup, _) = Pull(50f);
        var (fishMover, _) = Pull(50f);
        // Only this mover gets a baseFish. Both report to the same list, so its single entry shows
        // that the pickup arrived silently.
        fishMover.baseFish = fishMover.GameObject.AddComponent<BaseFish>();
        var arrived = new List<BaseFish>();
        pickup.OnCollection += arrived.Add;
        fishMover.OnCollection += arrived.Add;

        _world.Frames(5);

        Assert.Equal([fishMover.baseFish], arrived);
    }

    [Fact]
    public void A_handler_that_aims_the_mover_again_on_arrival_gets_one_arrival_and_the_pull_ends()
    {
        var (mover, target) = Pull(50f);
        mover.baseFish = mover.GameObject.AddComponent<BaseFish>();
        var arrivals = 0;
        mover.OnCollection += _ =>
        {
            arrivals++;
            // Aims again from inside the arrival event. If that began a new pull, the 40 frames
            // would leave room for many more arrivals.
            mover.SetTarget(target, Vector3.Zero);
        };

        _world.Frames(40);

        Assert.Equal(1, arrivals);
        Assert.False(mover.IsMoving);
    }

    [Fact]
    public void Switching_the_object_off_ends_the_pull_for_good()
    {
        var (mover, _) = Pull(5f);
        _world.Frames(3);
        var stoppedAt = mover.Transform.Position;

        // No frame runs between the two calls, so the pull must be ended by the switching off
        // itself, not by a later step noticing it.
        mover.GameObject.SetActive(false);
        mover.GameObject.SetActive(true);
        _world.Frames(10);

        Assert.Equal(stoppedAt, mover.Transform.Position);
    }
}
