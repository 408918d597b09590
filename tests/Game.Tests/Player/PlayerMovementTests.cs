/*
 * Checks the player's movement states: walking on the raft, jumping into the water, the limits of
 * the swimming area, the bubbles and the speed upgrades. Most tests build a PlayerWorld, set the
 * direction of its stick and run frames until the state machine reaches the state they want to
 * inspect. The swimming limits are tested by calling the static rule directly. Some expected
 * values come from the world's settings, others are literals that must agree with them.
 */
using System.Numerics;
using Game.Scripts.Player.PlayerController.PlayerStates;

namespace Game.Tests.Player;

public sealed class PlayerMovementTests
{
    [Fact]
    public void The_stick_walks_the_player_along_x_at_the_raft_speed_and_turns_the_walk_animation_on()
    {
        using var w = new PlayerWorld();
        var start = w.Player.Position;
        // The z part is there to show that walking ignores it: the player must stay at z 0.
        w.Stick.Direction = new Vector3(1f, 0f, 0.7f);
        w.Frames(30);
        var moved = w.Player.Position - start;
        // Thirty frames are about half a second, so the player covers about half the raft speed,
        // with a tenth of that as slack either way.
        Assert.InRange(moved.X, PlayerWorld.RaftSpeed * 0.45f, PlayerWorld.RaftSpeed * 0.55f);
        Assert.Equal(0f, w.Player.Position.Z, 3);
        Assert.True(w.Player.Animator!.GetFloat("SpeedMove") > 0.9f);
        Assert.IsType<PlayerPlotState>(w.Player.StateMachine!.CurrentEntityState);
    }

    [Fact]
    public void The_jump_into_the_water_aims_at_depth_one_and_a_half_and_splashes_at_the_surface_once()
    {
        using var w = new PlayerWorld();
        w.Stick.Direction = Vector3.UnitX;
        // Nothing switches the state by hand; the stick is held until the walk itself leads into
        // the jump.
        w.RunUntil(() => w.Player.StateMachine!.CurrentEntityState is PlayerJumpToWater);
        var jump = w.Player.StateMachine!.GetState<PlayerJumpToWater>()!;
        var takeOff = w.Player.Position;
        // Only X is compared, to one decimal, because takeOff is read after the jump state has
        // already begun.
        Assert.Equal(new Vector3(takeOff.X + w.Settings.DistanceJump, -1.5f, 0f).X, jump.EndPosition.X, 1);
        Assert.Equal(-1.5f, jump.EndPosition.Y);
        Assert.False(w.Player.Rb.UseGravity);

        w.RunUntil(() => w.Player.StateMachine!.CurrentEntityState is PlayerWaterState);
        // Only active splashes count as shown; the list may also hold idle ones.
        var shown = jump.Splashes.Where(s => s.GameObject.ActiveSelf).ToList();
        Assert.Single(shown);
        Assert.Equal(0f, shown[0].Transform.Position.Y);
        Assert.Equal(jump.EndPosition.X, shown[0].Transform.Position.X, 3);
        // The jump never sets its own end point: the last step uses the progress from before it.
        Assert.True(w.Player.Position.Y > -1.5f);
    }

    /// <summary>
    /// Columns are position, stick and expected direction. Each axis is limited by itself: at the
    /// left bound, stick (-1, 1) gives (0, 1). The value -1 for y is a marker for the top of the
    /// area, not a depth.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, 0f, 1f, 0f, 0f)]     // at the top: no rising
    [InlineData(0f, -1f, 0f, -1f, 0f, -1f)]   // at the top: diving works
    [InlineData(14f, -3f, 1f, 0f, 0f, 0f)]    // at the right bound: no further right
    [InlineData(14f, -3f, -1f, 0f, -1f, 0f)]  // at the right bound: back left works
    [InlineData(-14f, -3f, -1f, 1f, 0f, 1f)]  // at the left bound: no further left
    [InlineData(0f, -30f, 0.5f, -1f, 0.5f, -1f)] // no lower bound
    public void The_swimmer_cannot_leave_its_area_outward_but_can_always_come_back(float x, float y, float sx, float sy, float ex, float ey)
    {
        using var w = new PlayerWorld(start: false);
        var settings = w.Settings;
        // Replaces the marker with the configured height, so the rows for the top follow the
        // setting.
        var position = new Vector3(x, y == -1f ? settings.MaxHeightMoveWater : y, 0f);
        var result = PlayerWaterState.DirectionMoveWater(new Vector3(sx, sy, 0f), position, settings);
        Assert.Equal(new Vector3(ex, ey, 0f), result);
    }

    [Fact]
    public void Bubbles_show_from_four_below_the_surface_and_go_off_when_the_swim_ends()
    {
        using var w = new PlayerWorld();
        w.WalkIntoWater();
        var bubbles = w.Player.EffectBubbleWater!;
        Assert.False(bubbles.ActiveSelf);
        // In the water the stick's z moves the player up and down, so -1 dives.
        w.Stick.Direction = new Vector3(0f, 0f, -1f);
        w.RunUntil(() => w.Player.Position.Y <= -4f);
        // Leaves time for the state to react once the depth is reached.
        w.Frames(2);
        Assert.True(bubbles.ActiveSelf);
        // Exit is called directly, without a change of state, to show that the state itself turns
        // the bubbles off.
        w.Player.StateMachine!.CurrentEntityState!.Exit();
        Assert.False(bubbles.ActiveSelf);
    }

    [Fact]
    public void An_upgrade_of_raft_speed_is_read_again_and_a_dead_players_states_let_go_of_the_upgrades()
    {
        using var w = new PlayerWorld();
        var plot = w.Player.StateMachine!.GetState<PlayerPlotState>()!;
        w.Upgrades.Raise(Game.Scripts.Player.HeroPumping.Enums.EPlayerUpgradeType.RaftSpeed, 7f);
        Assert.Equal(7f, plot.MoveSpeed);
        var before = w.Upgrades.Subscribers;
        Engine.Objects.EngineObject.Destroy(w.Player.GameObject);
        // Destruction gets a frame to take effect before the subscribers are counted again.
        w.Frames(1);
        // At least two subscriptions must be gone; more may go as well.
        Assert.True(w.Upgrades.Subscribers <= before - 2);
    }
}
