/*
 * Checks how the camera service picks, switches and looks up cameras. A switch sets the new
 * camera's priority to 1 and the old one's to 0 and takes over the new lens's field of view; other
 * cameras keep their priority. Lookups go by kind or by index, and a failed one throws before
 * anything is changed. The tests read the priorities of the rig's cameras in the order Player,
 * Side, Focus.
 */
using Engine.Objects;
using Game.Scripts.CameraSystem;
using Game.Scripts.CameraSystem.Cameras;

namespace Game.Tests.Cameras;

public sealed class CameraServiceSwitchTests : IDisposable
{
    private readonly CameraRig _rig = new();

    /// <summary>A kind derived from the side camera: lookups by kind accept it.</summary>
    private sealed class WideSideVirtualCamera : SideVirtualCamera
    {
    }

    public void Dispose() => _rig.Dispose();

    private int[] Priorities() => _rig.All.Select(c => c.Camera.Priority).ToArray();

    [Fact]
    public void The_first_camera_starts_active_and_the_designers_priorities_stand_until_the_first_switch()
    {
        Assert.Same(_rig.Player, _rig.Service.GetActiveCamera());
        Assert.Equal(new[] { 5, 3, 7 }, Priorities());
        Assert.Throws<ArgumentException>(() => new CameraService(new SerializableCamerasSettings()));
    }

    [Fact]
    public void Switching_gives_the_new_camera_priority_one_the_old_zero_and_takes_over_its_field_of_view()
    {
        var side = _rig.Service.ChangeActiveCamera<SideVirtualCamera>();

        Assert.Same(_rig.Side, side);
        Assert.Same(_rig.Side, _rig.Service.GetActiveCamera());
        // Focus keeps its 7, since a switch touches just the camera it leaves and the one it
        // enters.
        Assert.Equal(new[] { 0, 1, 7 }, Priorities());
        Assert.Equal(50f, _rig.Service.FOV);

        // Here the old and the new camera are the same, and it must end at 1, not at the 0 meant
        // for the camera being left.
        _rig.Service.ChangeActiveCamera<SideVirtualCamera>();
        Assert.Equal(new[] { 0, 1, 7 }, Priorities());

        Assert.Same(_rig.Focus, _rig.Service.ChangeActiveCamera(2));
        Assert.Equal(new[] { 0, 0, 1 }, Priorities());
        Assert.Equal(40f, _rig.Service.FOV);
        // Three cameras make 0 to 2 the valid indexes.
        Assert.Throws<ArgumentOutOfRangeException>(() => _rig.Service.ChangeActiveCamera(3));
    }

    [Fact]
    public void Lookups_by_kind_take_the_first_camera_of_that_kind_or_a_kind_derived_from_it()
    {
        var wide = CameraRig.Add<WideSideVirtualCamera>("Wide", priority: 0, fieldOfView: 70f);
        // The derived camera stands before the plain side camera, so list order decides and an
        // exact match further on is not preferred.
        var service = new CameraService(new SerializableCamerasSettings { Cameras = new BaseVirtualCamera[] { _rig.Player, wide, _rig.Side } });

        Assert.Same(wide, service.GetCamera<SideVirtualCamera>());
        Assert.Same(_rig.Player, service.GetCamera<BaseVirtualCamera>());
    }

    [Fact]
    public void A_missing_or_destroyed_kind_fails_with_the_collection_error_and_changes_no_priority()
    {
        var service = new CameraService(new SerializableCamerasSettings { Cameras = new BaseVirtualCamera[] { _rig.Player, _rig.Side } });

        var missing = Assert.Throws<InvalidOperationException>(() => service.ChangeActiveCamera<FocusVirtualCamera>());
        Assert.Equal("This camera wasn't presented in collection", missing.Message);

        // No frame runs after this, so a destroyed camera counts as missing at once, even though
        // it is still in the list.
        EngineObject.Destroy(_rig.Side.GameObject);
        var destroyed = Assert.Throws<InvalidOperationException>(() => service.GetCamera<SideVirtualCamera>());
        Assert.Equal("This camera wasn't presented in collection", destroyed.Message);
        Assert.Throws<InvalidOperationException>(() => service.ChangeActiveCamera<SideVirtualCamera>());
        // The player camera still has its designer's priority, so the failed switch did not get as
        // far as setting it to 0.
        Assert.Equal(5, _rig.Player.Camera.Priority);
        Assert.Same(_rig.Player, service.GetActiveCamera());
    }
}
