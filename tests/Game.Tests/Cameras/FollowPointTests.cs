/*
 * Checks which transforms the cameras follow and look at, and how a follow point tracks its
 * player. SetLookAndFollowToAll is given a spawned player's transform, and the tests then look up
 * the PointFollow in the active scene and compare it with the rig's cameras. The debug hook is
 * tested separately, because key C aims the side camera at the player itself instead of at a
 * follow point.
 */
using System.Numerics;
using Engine.Input;
using Engine.Objects;
using Game.Scripts.Core.Debug;
using Game.Scripts.Player;
using Game.Scripts.Utils;

namespace Game.Tests.Cameras;

public sealed class FollowPointTests : IDisposable
{
    private readonly CameraRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private static EntityPlayer SpawnPlayer(Vector3 at)
    {
        var player = new GameObject("Player").AddComponent<EntityPlayer>();
        player.Transform.Position = at;
        return player;
    }

    /// <summary>
    /// Filters the scene's points through Exists(), so that a point already removed does not spoil
    /// the Assert.Single checks.
    /// </summary>
    private List<PointFollow> Points()
    {
        var points = new List<PointFollow>();
        _rig.World.Scenes.ActiveScene!.FindAll(points);
        return points.Where(p => p.Exists()).ToList();
    }

    [Fact]
    public void Two_spawns_in_a_row_leave_one_follow_point_that_every_camera_follows_and_looks_at()
    {
        _rig.Service.SetLookAndFollowToAll(SpawnPlayer(Vector3.Zero).Transform);
        _rig.World.Frames();
        var second = SpawnPlayer(new Vector3(2f, 0f, 1f));
        _rig.Service.SetLookAndFollowToAll(second.Transform);
        _rig.World.Frames();

        var point = Assert.Single(Points());
        Assert.Equal("Follower_Player", point.GameObject.Name);
        foreach (var camera in _rig.All)
        {
            Assert.Same(point.Transform, camera.Camera.Follow);
            Assert.Same(point.Transform, camera.Camera.LookAt);
        }
    }

    [Fact]
    public void The_point_sits_on_its_target_after_each_physics_step_without_turning_and_stays_when_it_is_gone()
    {
        var player = SpawnPlayer(new Vector3(1f, 0f, 0f));
        // The player is turned by one radian so that the identity rotation expected below proves
        // that only the position is copied.
        player.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f);
        _rig.Service.SetLookAndFollowToAll(player.Transform);
        var point = Assert.Single(Points());

        player.Transform.Position = new Vector3(3f, 0.5f, -2f);
        _rig.World.Frames(2);
        Assert.Equal(new Vector3(3f, 0.5f, -2f), point.Transform.Position);
        Assert.Equal(Quaternion.Identity, point.Transform.Rotation);

        EngineObject.Destroy(player.GameObject);
        // With its target destroyed the point must keep the last position over several frames,
        // neither failing nor jumping back to the origin.
        _rig.World.Frames(3);
        Assert.Equal(new Vector3(3f, 0.5f, -2f), point.Transform.Position);
    }

    [Fact]
    public void Key_c_shows_the_player_through_the_side_camera_aimed_straight_at_it()
    {
        var hook = _rig.World.Spawn<CameraExampleTest>("DebugHooks");
        // The second dependency is null, so this test holds only while the key C path does not use
        // it.
        hook.Construct(_rig.Service, null!);
        // The first tap comes before a player exists and must leave the active camera as it was.
        _rig.World.Input.KeyTap(Key.C);
        _rig.World.Frames();
        Assert.Same(_rig.Player, _rig.Service.GetActiveCamera());

        var player = SpawnPlayer(Vector3.Zero);
        _rig.World.Frames();
        _rig.World.Input.KeyTap(Key.C);
        _rig.World.Frames();

        Assert.Same(_rig.Side, _rig.Service.GetActiveCamera());
        Assert.Same(player.Transform, _rig.Side.Camera.Follow);
        Assert.Same(player.Transform, _rig.Side.Camera.LookAt);
    }
}
