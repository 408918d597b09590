/*
 * Checks which virtual camera the brain picks as live when priorities, enabled states and
 * activation order vary. The brain's default blend is a cut, so a single frame after a change is
 * enough for the real camera to stand on the chosen one. Tests therefore compare both LiveCamera
 * and the output position.
 */
using System.Numerics;
using Engine.Cameras;

namespace Engine.Tests.Cameras;

public sealed class LiveCameraChoiceTests : IDisposable
{
    private readonly CameraWorld _world = new();

    public void Dispose() => _world.Dispose();

    public LiveCameraChoiceTests() => _world.Brain.DefaultBlend = CameraBlend.Cut;

    [Theory]
    [InlineData(new[] { 0, 5, 3 }, 1)]
    [InlineData(new[] { -2, -1, -3 }, 1)]
    [InlineData(new[] { 4, 4, 1 }, 1)] // equal priorities: the one enabled last
    [InlineData(new[] { 7, 7, 7 }, 2)]
    public void The_camera_of_highest_priority_is_live_and_ties_go_to_the_latest_activated(int[] priorities, int expected)
    {
        var cameras = new VirtualCamera[priorities.Length];
        // Each camera's X equals its index, so the output position alone tells which one is shown.
        // Creation order is also activation order, which settles ties: priorities 4, 4, 1 pick
        // index 1.
        for (var i = 0; i < priorities.Length; i++) cameras[i] = CameraWorld.CameraAt("Cam" + i, new Vector3(i, 0f, 0f), priorities[i]);

        _world.Frames();

        Assert.Same(cameras[expected], _world.Brain.LiveCamera);
        Assert.Equal(new Vector3(expected, 0f, 0f), _world.Output.Transform.Position);
    }

    [Fact]
    public void Disabling_or_outranking_the_live_camera_hands_over_to_the_next_in_line()
    {
        var low = CameraWorld.CameraAt("Low", new Vector3(1f, 0f, 0f), priority: 1);
        var high = CameraWorld.CameraAt("High", new Vector3(2f, 0f, 0f), priority: 2);
        _world.Frames();
        Assert.Same(high, _world.Brain.LiveCamera);

        // The lower camera takes over while this one is disabled, and enabling it again restores
        // the higher priority's claim.
        high.Enabled = false;
        _world.Frames();
        Assert.Same(low, _world.Brain.LiveCamera);

        high.Enabled = true;
        _world.Frames();
        Assert.Same(high, _world.Brain.LiveCamera);

        low.Priority = 3;
        _world.Frames();
        Assert.Same(low, _world.Brain.LiveCamera);
        Assert.Equal(new Vector3(1f, 0f, 0f), _world.Output.Transform.Position);
    }

    [Fact]
    public void A_changed_priority_wins_a_tie_as_a_fresh_activation()
    {
        var first = CameraWorld.CameraAt("First", Vector3.Zero, priority: 1);
        var second = CameraWorld.CameraAt("Second", Vector3.UnitX, priority: 1);
        _world.Frames();
        Assert.Same(second, _world.Brain.LiveCamera);

        // The priority ends at the value it began with, but the change counts as a new activation,
        // so First now beats Second at 1 against 1.
        first.Priority = 0;
        first.Priority = 1;
        _world.Frames();

        Assert.Same(first, _world.Brain.LiveCamera);
    }

    [Fact]
    public void Destroyed_cameras_and_inactive_objects_are_never_live_and_with_none_the_real_camera_stays_put()
    {
        var destroyed = CameraWorld.CameraAt("Destroyed", Vector3.UnitX, priority: 9);
        var hidden = CameraWorld.CameraAt("Hidden", Vector3.UnitY, priority: 8);
        // Deactivating the object is enough to rule its camera out, although the component itself
        // stays enabled.
        hidden.GameObject.SetActive(false);
        Engine.Objects.EngineObject.Destroy(destroyed.GameObject);
        // A position that neither virtual camera has, so any write by the brain would show up in
        // the last assertion.
        _world.Output.Transform.Position = new Vector3(5f, 5f, 5f);

        _world.Frames(2);

        Assert.Null(_world.Brain.LiveCamera);
        Assert.Equal(new Vector3(5f, 5f, 5f), _world.Output.Transform.Position);
    }
}
