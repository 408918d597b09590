/*
 * Checks how a virtual camera follows and looks at targets, with and without damping, as seen
 * through the real camera. The constructor points one follower at a shared target, with an offset
 * for its position and another for its aim. Tests then move, replace or destroy the target, run
 * frames and compare the output's position and forward direction. Expected positions are the
 * target plus Offset, and expected directions run from there to the target plus Aim.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Objects;

namespace Engine.Tests.Cameras;

public sealed class VirtualCameraFollowTests : IDisposable
{
    private static readonly Vector3 Offset = new(0f, 5f, -10f);
    private static readonly Vector3 Aim = new(0f, -1f, 1f);

    private readonly CameraWorld _world = new();

    public void Dispose() => _world.Dispose();
    /// <summary>
    /// Relies on the world declared above, since initialisers run in textual order and this one
    /// already creates an object.
    /// </summary>
    private readonly Transform _target = new GameObject("Target").Transform;
    private readonly VirtualCamera _camera = CameraWorld.CameraAt("Follower", new Vector3(50f, 50f, 50f), priority: 1);

    public VirtualCameraFollowTests()
    {
        _camera.Follow = _target;
        _camera.LookAt = _target;
        _camera.FollowOffset = Offset;
        _camera.LookAtOffset = Aim;
    }

    /// <summary>Moves its object in LateUpdate, the last moment a component can move anything in a frame.</summary>
    private sealed class LateMover : Component
    {
        public Vector3 Step { get; set; }
        protected internal override void LateUpdate() => Transform.Position += Step;
    }

    [Fact]
    public void Without_damping_the_real_camera_shows_the_target_where_it_ended_the_frame()
    {
        // The target moves in LateUpdate, so the camera must be placed after that step. If it were
        // placed earlier it would trail by one unit, at X 2 instead of 3 after three frames.
        _target.GameObject.AddComponent<LateMover>().Step = new Vector3(1f, 0f, 0f);

        _world.Frames(3);

        var expected = _target.Position + Offset;
        Assert.Equal(new Vector3(3f, 0f, 0f), _target.Position);
        Assert.Equal(expected, _world.Output.Transform.Position);
        AssertLooksAlong(Vector3.Normalize(_target.Position + Aim - expected), _world.Output.Transform.Forward);
    }

    [Fact]
    public void A_damped_camera_starts_on_its_target_then_trails_a_move_and_catches_up()
    {
        _camera.FollowDamping = 0.2f;
        _camera.LookAtDamping = 0.2f;
        // The follower was created at (50, 50, 50), yet its first frame lands exactly on the
        // offset: damping has no effect until there is an earlier view to damp from.
        _world.Frames();
        Assert.Equal(Offset, _world.Output.Transform.Position);

        _target.Position = new Vector3(10f, 0f, 0f);
        _world.Frames();
        // Damping closes an exponential share of the gap per frame: 1 - e^(-0.02 / 0.2) is about
        // 0.095, so the first step covers roughly 0.95 of the 10 units.
        var firstStep = 10f * (1f - MathF.Exp(-CameraWorld.FrameTime / 0.2f));
        Assert.Equal(firstStep, _world.Output.Transform.Position.X, 3);

        // 150 frames are 3 s, or fifteen damping times, which leaves a gap far below the
        // tolerance.
        _world.Frames(150);
        Assert.Equal(10f, _world.Output.Transform.Position.X, 2);
        AssertLooksAlong(Vector3.Normalize(_target.Position + Aim - _world.Output.Transform.Position), _world.Output.Transform.Forward);
    }

    [Fact]
    public void A_damped_camera_given_a_new_target_cuts_to_it_instead_of_sweeping_there()
    {
        _camera.FollowDamping = 0.2f;
        _camera.LookAtDamping = 0.2f;
        _world.Frames(3);
        var reborn = new GameObject("Reborn").Transform;
        reborn.Position = new Vector3(0f, 40f, 0f);

        _camera.Follow = reborn;
        _camera.LookAt = reborn;
        _world.Frames();

        Assert.Equal(reborn.Position + Offset, _world.Output.Transform.Position);
        // The target's position cancels out: (target + Aim) - (target + Offset) is Aim - Offset.
        AssertLooksAlong(Vector3.Normalize(Aim - Offset), _world.Output.Transform.Forward);
        reborn.Position += new Vector3(10f, 0f, 0f);
        _world.Frames();
        // A damped step covers about 0.95 units, while a second cut would have put X at 10.
        Assert.True(_world.Output.Transform.Position.X < 5f, "After the cut the camera damps again.");
    }

    [Fact]
    public void A_camera_without_targets_keeps_its_placement_and_one_whose_target_is_destroyed_stays_where_it_was()
    {
        var still = CameraWorld.CameraAt("Still", new Vector3(1f, 2f, 3f), priority: 5);
        still.Transform.LookAt(new Vector3(1f, 0f, 10f));
        _world.Frames();
        Assert.Equal(new Vector3(1f, 2f, 3f), _world.Output.Transform.Position);
        Assert.Equal(still.Transform.Rotation, _world.Output.Transform.Rotation);

        EngineObject.Destroy(still.GameObject);
        // With a cut, the follower's own placement is shown after one frame, so the position
        // recorded next isn't a point partway through a blend.
        _world.Brain.DefaultBlend = CameraBlend.Cut;
        _world.Frames();
        var placed = _world.Output.Transform.Position;
        EngineObject.Destroy(_target.GameObject);
        _world.Frames(3);

        Assert.Equal(placed, _world.Output.Transform.Position);
    }

    private static void AssertLooksAlong(Vector3 expected, Vector3 actual)
    {
        // For unit vectors the dot product is the cosine of the angle between them, so this allows
        // a deviation of about 0.8 degrees.
        Assert.True(Vector3.Dot(expected, actual) > 0.9999f, $"looks along {actual}, wanted {expected}");
    }
}
