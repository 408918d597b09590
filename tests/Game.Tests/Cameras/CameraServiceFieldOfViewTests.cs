/*
 * Drives the camera service through a CameraRig and compares the player camera's lens with the
 * service's own FOV after a set number of frames. Each test first calls SetFovInstantly so the
 * start value is known; most then start an animation with SetFov and advance the rig's world, so
 * the expected degrees follow from start, target and frames run. xUnit builds a new instance per
 * test, so no rig is shared, and Dispose releases it afterwards.
 */
using Engine.Loop;
using Game.Scripts.CameraSystem.Cameras;

namespace Game.Tests.Cameras;

/// <summary>Frames are 1/60 s: the spawn's 30-to-60 widening over 0.5 s gains one degree a frame.</summary>
public sealed class CameraServiceFieldOfViewTests : IDisposable
{
    private readonly CameraRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private float PlayerLens => _rig.Player.Camera.Lens.FieldOfView;

    [Fact]
    public void Setting_at_once_writes_the_active_lens_and_the_service_value()
    {
        _rig.Service.SetFovInstantly(30f);

        Assert.Equal(30f, PlayerLens);
        Assert.Equal(30f, _rig.Service.FOV);
        // The inactive side camera keeps its 50, so an instant set reaches only the active lens.
        Assert.Equal(50f, _rig.Side.Camera.Lens.FieldOfView);
    }

    [Fact]
    public void The_spawn_widening_moves_linearly_in_game_time_and_ends_exactly_on_its_value()
    {
        _rig.Service.SetFovInstantly(30f);
        _rig.Service.SetFov(60f, 0.5f);
        Assert.Equal(30f, PlayerLens);

        _rig.World.Frames(15);
        Assert.Equal(45f, PlayerLens, 3);
        Assert.Equal(PlayerLens, _rig.Service.FOV);

        // With the 15 before, 31 frames have run, one more than the 30 the widening lasts, so
        // rounding in summed frame times cannot leave it short. That is why 60 is compared
        // exactly.
        _rig.World.Frames(16);
        Assert.Equal(60f, PlayerLens);
        // A value written by hand must survive the next frames, which proves that the finished
        // animation no longer writes to the lens.
        _rig.Player.Camera.Lens.FieldOfView = 20f;
        _rig.World.Frames(3);
        Assert.Equal(20f, PlayerLens);
    }

    [Fact]
    public void Each_step_lands_at_the_end_of_the_update_phase()
    {
        var seen = new Dictionary<FramePhase, float>();
        _rig.Service.SetFovInstantly(30f);
        _rig.Service.SetFov(60f, 0.5f);
        // Sampling at the start of each phase brackets the write: still 30 when EndOfUpdate
        // begins, 31 when Animation begins.
        _rig.World.Loop.PhaseStarting += phase => seen[phase] = PlayerLens;

        _rig.World.Frames();

        Assert.Equal(30f, seen[FramePhase.Update]);
        Assert.Equal(30f, seen[FramePhase.EndOfUpdate]);
        Assert.Equal(31f, seen[FramePhase.Animation], 3);
    }

    [Fact]
    public void An_animation_starts_from_the_service_value_even_when_the_lens_was_changed_elsewhere()
    {
        _rig.Service.SetFovInstantly(40f);
        _rig.Player.Camera.Lens.FieldOfView = 90f;

        // The service still holds 40 although the lens shows 90, so one of 30 frames gives 40 +
        // 30/30 = 41.
        _rig.Service.SetFov(70f, 0.5f);
        _rig.World.Frames();

        Assert.Equal(41f, PlayerLens, 3);
    }

    [Fact]
    public void A_new_animation_or_an_instant_set_stops_the_running_one_where_it_is()
    {
        _rig.Service.SetFovInstantly(30f);
        _rig.Service.SetFov(60f, 0.5f);
        _rig.World.Frames(10);

        _rig.Service.SetFov(20f, 0.25f); // from 40 down to 20 over 15 frames
        _rig.World.Frames(5);
        Assert.Equal(40f - 20f * 5f / 15f, PlayerLens, 3);

        _rig.Service.SetFovInstantly(55f);
        // Thirty frames outlast the 10 left of the stopped animation, so a leftover step would
        // show as a change from 55.
        _rig.World.Frames(30);
        Assert.Equal(55f, PlayerLens);
        Assert.Equal(55f, _rig.Service.FOV);
    }

    [Fact]
    public void A_switch_during_an_animation_carries_the_animation_on_in_the_new_camera()
    {
        _rig.Service.SetFovInstantly(30f);
        _rig.Service.SetFov(60f, 0.5f);
        _rig.World.Frames(10);

        _rig.Service.ChangeActiveCamera<FocusVirtualCamera>();
        _rig.World.Frames(5);

        // The old camera keeps the 40 it had at the switch, while the new one receives 30 + 15 =
        // 45.
        Assert.Equal(40f, PlayerLens, 3);
        Assert.Equal(45f, _rig.Focus.Camera.Lens.FieldOfView, 3);
        Assert.Equal(45f, _rig.Service.FOV, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void An_animation_without_duration_changes_nothing(float duration)
    {
        _rig.Service.SetFovInstantly(30f);

        _rig.Service.SetFov(60f, duration);
        _rig.World.Frames(3);

        Assert.Equal(30f, PlayerLens);
        Assert.Equal(30f, _rig.Service.FOV);
    }

    [Fact]
    public void Stopped_time_holds_the_animation()
    {
        _rig.Service.SetFovInstantly(30f);
        _rig.Service.SetFov(60f, 0.5f);
        _rig.World.Frames(10);

        _rig.World.Loop.Clock.TimeScale = 0f;
        _rig.World.Frames(10);
        Assert.Equal(40f, PlayerLens, 3);

        _rig.World.Loop.Clock.TimeScale = 1f;
        _rig.World.Frames(5);
        Assert.Equal(45f, PlayerLens, 3);
    }
}
