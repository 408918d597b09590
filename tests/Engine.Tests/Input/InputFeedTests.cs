/*
 * Exercises the input feed without a frame loop, for keys and for the pointer. Events are queued
 * on the feed and reach the devices when BeginFrame is called, which also ends the edges of the
 * frame before. Pressed state lasts until a release, while press and release edges last for one
 * latch, so tests alternate between feeding, latching and reading.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

public class KeyboardEdgeTests
{
    private readonly InputFeed _feed = new();
    private Keyboard Keys => _feed.Devices.Keyboard;

    [Fact]
    public void A_held_key_gives_a_press_edge_on_its_first_frame_only_and_a_release_edge_when_it_comes_up()
    {
        _feed.KeyDown(Key.Space);
        _feed.BeginFrame();
        Assert.True(Keys.WasPressedThisFrame(Key.Space));
        Assert.True(Keys.IsPressed(Key.Space));

        // Nothing was queued, so this latch just ages the state: the press edge goes and the key
        // stays held.
        _feed.BeginFrame();
        Assert.False(Keys.WasPressedThisFrame(Key.Space));
        Assert.True(Keys.IsPressed(Key.Space));

        _feed.KeyUp(Key.Space);
        _feed.BeginFrame();
        Assert.True(Keys.WasReleasedThisFrame(Key.Space));
        Assert.False(Keys.IsPressed(Key.Space));

        _feed.BeginFrame();
        Assert.False(Keys.WasReleasedThisFrame(Key.Space));
    }

    [Fact]
    public void A_tap_within_one_frame_gives_both_edges_and_leaves_the_key_up()
    {
        // The tap puts a down and an up in the same frame. The edges are kept apart from the held
        // state, so neither is lost although the key ends up released.
        _feed.KeyTap(Key.Escape);
        _feed.BeginFrame();

        Assert.True(Keys.WasPressedThisFrame(Key.Escape));
        Assert.True(Keys.WasReleasedThisFrame(Key.Escape));
        Assert.False(Keys.IsPressed(Key.Escape));
        Assert.True(Keys.AnyKeyPressedThisFrame);
    }

    [Fact]
    public void Repeated_downs_of_a_held_key_give_no_new_press_and_other_keys_are_untouched()
    {
        _feed.KeyDown(Key.A);
        _feed.BeginFrame();
        // Stands for the keyboard's auto-repeat. The key is already down, so the second event
        // changes nothing and AnyKeyPressedThisFrame stays false as well.
        _feed.KeyDown(Key.A);
        _feed.BeginFrame();

        Assert.False(Keys.WasPressedThisFrame(Key.A));
        Assert.True(Keys.IsPressed(Key.A));
        Assert.False(Keys.IsPressed(Key.B));
        Assert.False(Keys.AnyKeyPressedThisFrame);
    }

    [Fact]
    public void Events_queued_after_a_frame_began_wait_for_the_next_frame()
    {
        // Latched while the queue is empty, so the Enter that follows misses this frame and stays
        // counted in QueuedCount until the next latch.
        _feed.BeginFrame();
        _feed.KeyDown(Key.Enter);

        Assert.False(Keys.IsPressed(Key.Enter));
        Assert.Equal(1, _feed.QueuedCount);
        _feed.BeginFrame();
        Assert.True(Keys.WasPressedThisFrame(Key.Enter));
        Assert.Equal(0, _feed.QueuedCount);
    }

    [Fact]
    public void Releasing_everything_lets_go_of_held_and_queued_keys()
    {
        _feed.KeyDown(Key.LeftArrow);
        _feed.BeginFrame();
        // W is queued but not latched, whereas LeftArrow is already held, so ReleaseAll meets a
        // key in each of the two states.
        _feed.KeyDown(Key.W);
        _feed.ReleaseAll();
        _feed.BeginFrame();

        Assert.False(Keys.IsPressed(Key.LeftArrow));
        // The held key still gets a proper release edge, and it shows after the next latch like
        // any other release.
        Assert.True(Keys.WasReleasedThisFrame(Key.LeftArrow));
        Assert.False(Keys.IsPressed(Key.W));
    }

    /// <summary>
    /// Feeding such a key throws, but asking about it answers false, so readers need no range check
    /// of their own.
    /// </summary>
    [Theory]
    [InlineData(Key.None)]
    [InlineData((Key)9999)]
    public void Keys_outside_the_keyboard_are_refused_when_fed_and_read_as_up(Key key)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _feed.KeyDown(key));
        Assert.False(Keys.IsPressed(key));
        Assert.False(Keys.WasPressedThisFrame(key));
    }
}

public class PointerEdgeTests
{
    private readonly InputFeed _feed = new();
    private Pointer Pointer => _feed.Devices.Pointer;

    [Fact]
    public void A_click_shorter_than_a_frame_gives_both_edges_at_their_own_positions()
    {
        // Down and up carry different positions so the test can tell PressPosition from
        // ReleasePosition. Position itself ends at the last event, (12, 24).
        _feed.PointerDown(10f, 20f);
        _feed.PointerUp(12f, 24f);
        _feed.BeginFrame();

        Assert.True(Pointer.WasPressedThisFrame);
        Assert.True(Pointer.WasReleasedThisFrame);
        Assert.False(Pointer.IsPressed);
        Assert.Equal(new Vector2(10f, 20f), Pointer.PressPosition);
        Assert.Equal(new Vector2(12f, 24f), Pointer.ReleasePosition);
        Assert.Equal(new Vector2(12f, 24f), Pointer.Position);

        _feed.BeginFrame();
        Assert.False(Pointer.WasPressedThisFrame);
        Assert.False(Pointer.WasReleasedThisFrame);
    }

    [Fact]
    public void A_drag_holds_the_button_across_frames_and_reports_each_frames_movement()
    {
        _feed.PointerDown(100f, 100f);
        _feed.BeginFrame();
        // The first event puts the pointer at (100, 100), but that jump from its initial place
        // does not count as movement.
        Assert.Equal(Vector2.Zero, Pointer.Delta);

        // Two moves in one frame add up: from (100, 100) to (130, 90) the delta is (30, -10), not
        // just the last step of (20, -5).
        _feed.PointerMove(110f, 95f);
        _feed.PointerMove(130f, 90f);
        _feed.BeginFrame();
        Assert.True(Pointer.IsPressed);
        Assert.False(Pointer.WasPressedThisFrame);
        Assert.Equal(new Vector2(30f, -10f), Pointer.Delta);

        // With no new movement the delta returns to zero instead of repeating the last one.
        _feed.BeginFrame();
        Assert.Equal(Vector2.Zero, Pointer.Delta);

        _feed.PointerUp(130f, 90f);
        _feed.BeginFrame();
        Assert.True(Pointer.WasReleasedThisFrame);
        Assert.False(Pointer.IsPressed);
    }

    [Fact]
    public void An_up_without_a_down_is_no_release()
    {
        // The button was never down, so there is nothing to release, but the event's position is
        // still taken.
        _feed.PointerUp(5f, 5f);
        _feed.BeginFrame();

        Assert.False(Pointer.WasReleasedThisFrame);
        Assert.Equal(new Vector2(5f, 5f), Pointer.Position);
    }
}
