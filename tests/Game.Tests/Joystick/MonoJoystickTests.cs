/*
 * Drives a joystick with scripted pointer input, frame by frame, and checks where the ring lands,
 * how the stick and the direction follow the finger, and which events are raised. The tests work
 * through a JoystickRig, which xUnit's new class instance per test case makes fresh and Dispose
 * takes down. Down, Move and Up serve ordinary touches, while tests that need exact control of a
 * frame queue input on the rig's world and then run the frames themselves.
 */
using System.Numerics;
using Engine.Loop;
using Engine.Maths;
using Engine.UI;
using Game.Content.Templates;

namespace Game.Tests.Joystick;

public sealed class MonoJoystickDragTests : IDisposable
{
    private const float R = JoystickTemplate.Radius;
    private readonly JoystickRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_touch_off_the_interface_places_the_ring_under_the_finger_and_a_release_hides_it()
    {
        Assert.False(_rig.ImagesShown);
        _rig.Down(300, 400);

        Assert.True(_rig.Joystick.IsDragging);
        Assert.True(_rig.ImagesShown);
        Assert.Equal(new Vector2(300, 400), _rig.CircleScreenCentre);
        Assert.Equal(Vector2.Zero, _rig.StickRect.AnchoredPosition);
        Assert.Same(_rig.Joystick.CircleSpriteDefaultSelect, _rig.Circle.Sprite);

        _rig.Move(340, 400);
        Assert.Equal(new Vector2(300, 400), _rig.CircleScreenCentre);
        Assert.True(_rig.StickRect.AnchoredPosition.X > 0f);

        _rig.Up(340, 400);
        Assert.False(_rig.Joystick.IsDragging);
        Assert.False(_rig.ImagesShown);
        Assert.Equal(Vector3.Zero, _rig.Joystick.Direction);
        Assert.Same(_rig.Joystick.CircleSpriteDefault, _rig.Circle.Sprite);
        Assert.Equal(new[] { "down", "released" }, _rig.Events);
    }

    [Fact]
    public void A_touch_that_begins_over_an_interface_element_starts_nothing_and_skips_that_frames_release()
    {
        // The square covers 0 to 200 on both axes, so a press at (100, 100) counts as over the
        // interface and the later one at (600, 900) does not.
        var button = new Rect(0, 0, 200, 200);
        InterfaceHitTest.Provider = p => button.Contains(p);
        _rig.Down(100, 100);
        Assert.False(_rig.Joystick.IsDragging);
        Assert.False(_rig.ImagesShown);
        Assert.Empty(_rig.Events);
        _rig.Up(100, 100);
        // Drops whatever the release above recorded, so the last assertion sees only the second
        // touch.
        _rig.Events.Clear();

        // A drag in progress survives a frame whose new press lands on a button, release included.
        _rig.Down(600, 900);
        _rig.World.Input.PointerUp(600, 900);
        _rig.World.Input.PointerDown(100, 100);
        _rig.World.Frames(1);
        Assert.True(_rig.Joystick.IsDragging);
        Assert.Equal(new[] { "down" }, _rig.Events);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_start_and_end_a_drag_without_a_drag_step()
    {
        _rig.World.Input.PointerDown(500, 500);
        _rig.World.Input.PointerUp(500, 500);
        _rig.World.Frames(1);

        Assert.Equal(new[] { "down", "released" }, _rig.Events);
        Assert.False(_rig.Joystick.IsDragging);
        Assert.False(_rig.ImagesShown);
        Assert.Equal(Vector2.Zero, _rig.StickRect.AnchoredPosition);
        // The ring was placed at the press although it ends the frame hidden.
        Assert.Equal(new Vector2(500, 500), _rig.CircleScreenCentre);
    }

    /// <summary>
    /// Offsets are in radii. (3, 0) is cut to length 1, (-0.6, -0.8) already has length 1 and
    /// stays, and (-2, 2) has length 2.83 and shrinks to (-0.707, 0.707). The screen's y becomes
    /// the direction's z.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 1f, 0f)]
    [InlineData(0f, 0.5f, 0f, 0.5f)]
    [InlineData(-0.6f, -0.8f, -0.6f, -0.8f)]
    [InlineData(-2f, 2f, -0.70710677f, 0.70710677f)]
    public void The_direction_approaches_the_clamped_offset_over_the_radius(float rx, float ry, float x, float z)
    {
        _rig.Down(540, 960);
        _rig.Move(540 + rx * R, 960 + ry * R, frames: 120);

        var d = _rig.Joystick.Direction;
        Assert.Equal(x, d.X, 3);
        Assert.Equal(0f, d.Y);
        Assert.Equal(z, d.Z, 3);
        Assert.True(_rig.StickRect.AnchoredPosition.Length() <= R + 0.01f);
    }

    [Fact]
    public void Each_frame_the_stick_and_direction_close_the_given_share_of_the_gap()
    {
        // The share closed in one frame of 1/60 second. What remains after n frames is (1 - t)^n,
        // so a share of 0.25 would give 0.25, then 0.4375.
        var t = JoystickTemplate.SmoothingRate / 60f;
        _rig.Down(540, 960);
        // Only queues the move, so the loop's first frame is also the first smoothing step.
        _rig.World.Input.PointerMove(540 + 3 * R, 960);
        for (var frame = 1; frame <= 4; frame++)
        {
            _rig.World.Frames(1);
            var expected = 1f - MathF.Pow(1f - t, frame);
            Assert.Equal(expected, _rig.Joystick.Direction.X, 4);
            Assert.Equal(expected * R, _rig.StickRect.AnchoredPosition.X, 2);
        }
    }

    [Fact]
    public void A_time_scale_of_zero_freezes_the_stick()
    {
        _rig.Down(540, 960);
        // The time scale is static and would leak into other tests, hence the finally block.
        Time.TimeScale = 0f;
        try
        {
            _rig.Move(540 + R, 960, frames: 10);
            Assert.Equal(Vector3.Zero, _rig.Joystick.Direction);
            Assert.True(_rig.Joystick.IsDragging);
        }
        finally { Time.TimeScale = 1f; }
    }

    [Fact]
    public void Positions_are_taken_in_the_parent_rectangles_units_when_the_interface_is_scaled()
    {
        _rig.Canvas.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        _rig.Area.ScreenRect = new Rect(0, 0, JoystickRig.Width / 2, JoystickRig.Height / 2);
        _rig.Down(270, 480);
        // At scale 0.5 a quarter of R on the screen is half of R in interface units.
        _rig.Move(270 + R / 4f, 480, frames: 200);
        // Dividing raw screen pixels by R would give 0.25 here instead of 0.5.
        Assert.Equal(0.5f, _rig.Joystick.Direction.X, 3);
    }
}
