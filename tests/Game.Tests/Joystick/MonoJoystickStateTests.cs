/*
 * Drives the joystick with scripted touches and checks hiding, locking, skins, disabling and
 * setup. JoystickRig builds it under a 1080 x 1920 rectangle and logs its events as "down" and
 * "released"; Down, Move and Up run frames themselves, so state can be read straight after them.
 * The first class holds its rig in a field, and xUnit creates a new instance for each test, so no
 * touch carries over. The second class builds a rig inside each test, since one of them needs it
 * without setup.
 */
using System.Numerics;
using Game.Content.Templates;

namespace Game.Tests.Joystick;

public sealed class MonoJoystickLockTests : IDisposable
{
    private const float R = JoystickTemplate.Radius;
    private readonly JoystickRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_persistent_hide_locks_out_input_and_a_release_while_locked_is_never_seen()
    {
        _rig.Down(540, 960);
        _rig.Move(540 + R, 960, frames: 5);
        // A persistent hide clears the direction and the images at once but leaves the drag itself
        // open.
        _rig.Joystick.HideGUI(true);
        Assert.Equal(Vector3.Zero, _rig.Joystick.Direction);
        Assert.False(_rig.ImagesShown);
        Assert.True(_rig.Joystick.IsDragging);

        // Neither this release nor the new touch at (100, 100) is noticed during the lock, so the
        // log still holds the one "down".
        _rig.Up(540 + R, 960);
        _rig.Down(100, 100);
        Assert.Equal(Vector3.Zero, _rig.Joystick.Direction);
        Assert.Equal(new[] { "down" }, _rig.Events);

        // A return without the persistent flag does not lift a persistent hide.
        _rig.Joystick.ReturnGUI(false);
        Assert.False(_rig.ImagesShown);

        _rig.Joystick.ReturnGUI(true);
        Assert.True(_rig.ImagesShown);
        // The release was missed, so the old drag goes on and can be steered again from here.
        Assert.True(_rig.Joystick.IsDragging);
        // Two radii above the start is beyond the ring, yet the upward direction settles at 1. The
        // 120 frames give it time to get there.
        _rig.Move(540, 960 + 2 * R, frames: 120);
        Assert.Equal(1f, _rig.Joystick.Direction.Z, 3);

        _rig.Up(540, 960 + 2 * R);
        Assert.False(_rig.Joystick.IsDragging);
        Assert.Equal(new[] { "down", "released" }, _rig.Events);
    }

    [Fact]
    public void A_plain_hide_only_hides_and_the_next_drag_shows_the_images_again()
    {
        _rig.Joystick.HideGUI(false);
        _rig.Down(540, 960);
        Assert.True(_rig.ImagesShown);
        _rig.Joystick.HideGUI(false);
        // A plain hide does not lock input, so the drag still produces a direction to the right.
        _rig.Move(540 + R, 960, frames: 3);
        Assert.True(_rig.Joystick.Direction.X > 0f);
    }

    [Fact]
    public void A_persistent_return_shows_both_images_even_with_no_finger_down()
    {
        _rig.Joystick.HideGUI(true);
        _rig.Joystick.ReturnGUI(true);
        Assert.True(_rig.ImagesShown);
        Assert.False(_rig.Joystick.IsDragging);
    }

    [Fact]
    public void Switching_the_skin_during_a_drag_changes_both_sprites_to_the_new_skins_resting_ones()
    {
        var j = _rig.Joystick;
        _rig.Down(540, 960);
        Assert.Same(j.CircleSpriteDefaultSelect, _rig.Circle.Sprite);
        // The finger is still down, but the switch puts on the resting sprites; the selected ring
        // of the new skin appears with the next touch.
        j.SetStateWater();
        Assert.Same(j.CircleSpriteWater, _rig.Circle.Sprite);
        Assert.Same(j.StickSpriteWater, _rig.Stick.Sprite);
        _rig.Up(540, 960);
        _rig.Down(540, 960);
        Assert.Same(j.CircleSpriteWaterSelect, _rig.Circle.Sprite);
        j.SetStateDefault();
        Assert.Same(j.CircleSpriteDefault, _rig.Circle.Sprite);
        Assert.Same(j.StickSpriteDefault, _rig.Stick.Sprite);
    }

    [Fact]
    public void The_skins_are_tinted_warm_on_the_raft_and_cool_in_the_water()
    {
        _rig.World.Frames(1);
        var warm = _rig.Stick.Color;
        _rig.Joystick.SetStateWater();
        // A frame runs after each skin change before the colour is read.
        _rig.World.Frames(1);
        var cool = _rig.Stick.Color;
        Assert.True(warm.R > warm.B);
        Assert.True(cool.B > cool.R);
    }

    [Fact]
    public void Disabling_the_joystick_ends_a_drag_without_the_release_event()
    {
        _rig.Down(540, 960);
        // Ends the drag and hides the images, but "released" is not logged, so listeners cannot
        // rely on that event to learn of it.
        _rig.Joystick.Enabled = false;
        Assert.False(_rig.Joystick.IsDragging);
        Assert.False(_rig.ImagesShown);
        Assert.Equal(new[] { "down" }, _rig.Events);
    }
}

public sealed class MonoJoystickSetupTests
{
    [Fact]
    public void Before_setup_the_joystick_ignores_touches()
    {
        using var rig = new JoystickRig(setup: false);
        // A touch in the middle of the screen, which starts a drag once Setup has run, leaves no
        // trace here.
        rig.Down(540, 960);
        Assert.False(rig.Joystick.IsDragging);
        Assert.False(rig.ImagesShown);
        Assert.Empty(rig.Events);
    }

    [Fact]
    public void A_radius_that_is_not_positive_is_refused()
    {
        using var rig = new JoystickRig();
        // Zero is the edge case: the setter itself throws, even on a joystick that is fully set
        // up.
        Assert.Throws<ArgumentOutOfRangeException>(() => rig.Joystick.LimitOffsetStickImage = 0);
    }
}
