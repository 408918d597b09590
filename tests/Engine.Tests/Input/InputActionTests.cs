/*
 * Drives input actions through a scripted feed and checks their callbacks, phases and per-frame
 * queries. xUnit builds a new instance for each test, so the world, the asset and the "Player" map
 * are not shared between tests. A test adds an action, then its bindings, enables it, feeds device
 * events and runs a frame before looking at the result. Actions made by Button write each callback
 * with its value to _events, so the assertions can compare kind, value and order in one go.
 * Dispose disables the asset while the world it reads from is still alive.
 */
using System.Numerics;
using Engine.Input;
using Engine.Input.Actions;
using Engine.Loop;

namespace Engine.Tests.Input;

/// <summary>Actions evaluated once per frame from a scripted feed, as the game's frame loop runs them.</summary>
public sealed class InputActionTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly InputActionAsset _asset = new("Test");
    private readonly InputActionMap _map;
    private readonly List<string> _events = new();

    public InputActionTests() => _map = _asset.AddActionMap("Player");

    private InputFeed _feed => _world.Input;

    public void Dispose()
    {
        _asset.Disable();
        _world.Dispose();
    }

    private void Frame() => _world.Frames();

    /// <summary>
    /// The action goes into the map before its binding, because AddBinding refuses a binding whose
    /// action the map does not hold. The value is read inside each callback, so an entry such as
    /// "performed 0" shows what the action held at that moment and not at the end of the frame.
    /// </summary>
    private InputAction Button(string name, string path, string interactions = "")
    {
        var action = _map.AddAction(name, InputActionType.Button, "Button", interactions);
        _map.AddBinding(new InputBinding(name, path));
        action.started += c => _events.Add($"started {c.ReadValue<float>()}");
        action.performed += c => _events.Add($"performed {c.ReadValue<float>()}");
        action.canceled += c => _events.Add($"canceled {c.ReadValue<float>()}");
        return action;
    }

    [Fact]
    public void A_click_shorter_than_a_frame_gives_press_and_release_in_order_within_one_frame()
    {
        // With behavior=2 the action performs on the press and again on the release, which is why
        // four events are expected below and not three.
        var touch = Button("Touch", "<Mouse>/press", "Press(behavior=2)");
        touch.Enable();
        _feed.PointerDown(10, 20);
        _feed.PointerUp(10, 20);
        Frame();

        Assert.True(touch.WasPressedThisFrame());
        Assert.True(touch.WasReleasedThisFrame());
        // IsPressed gives the state the frame ended with, while the two checks above tell whether
        // an edge occurred during it. A short click therefore makes both edges true and this one
        // false.
        Assert.False(touch.IsPressed());
        Assert.Equal(new[] { "started 1", "performed 1", "performed 0", "canceled 0" }, _events);

        // A frame without new input must clear both edges, or one click would be acted on twice.
        Frame();
        Assert.False(touch.WasPressedThisFrame());
        Assert.False(touch.WasReleasedThisFrame());
    }

    /// <summary>
    /// Each row presses in one frame and releases in the next. No interaction and a plain Press
    /// perform on the press with value 1, behavior=1 performs on the release with value 0, and
    /// behavior=2 does both. In each row started comes first and canceled last.
    /// </summary>
    [Theory]
    [InlineData("", "started 1|performed 1|canceled 0")]
    [InlineData("Press", "started 1|performed 1|canceled 0")]
    [InlineData("Press(behavior=1)", "started 1|performed 0|canceled 0")]
    [InlineData("Press(behavior=2)", "started 1|performed 1|performed 0|canceled 0")]
    public void A_press_interaction_decides_when_the_button_is_performed(string interactions, string expected)
    {
        var back = Button("Back", "<Keyboard>/escape", interactions);
        back.Enable();
        _feed.KeyDown(Key.Escape);
        Frame();
        Assert.True(back.IsPressed());
        _feed.KeyUp(Key.Escape);
        Frame();
        // Comparing the whole split list checks order and count together, so an extra performed
        // fails the row as surely as a missing one.
        Assert.Equal(expected.Split('|'), _events);
    }

    [Fact]
    public void Events_fire_in_early_update_before_components_update()
    {
        var touch = Button("Touch", "<Mouse>/press");
        touch.Enable();
        var phases = new List<FramePhase>();
        // The phase is read inside the callback, since by the time Frame returns the loop has
        // moved past the moment of the event.
        touch.started += _ => phases.Add(_world.Loop.Phase);
        _feed.PointerDown(1, 1);
        Frame();
        Assert.Equal(new[] { FramePhase.EarlyUpdate }, phases);
    }

    [Fact]
    public void A_disabled_action_sees_nothing_and_disabling_during_a_press_cancels_it()
    {
        var touch = Button("Touch", "<Mouse>/press");
        // The button goes down while the action is still disabled, so neither the query nor the
        // callbacks may report it.
        _feed.PointerDown(1, 1);
        Frame();
        Assert.False(touch.WasPressedThisFrame());
        Assert.Empty(_events);

        // The release is fed and a frame run before the next press, so the enabled action starts
        // from a button that is up and the following PointerDown counts as a fresh press.
        _feed.PointerUp(1, 1);
        touch.Enable();
        Frame();
        _feed.PointerDown(1, 1);
        Frame();
        // No frame runs between Disable and the assertions, so the cancel has to fire within the
        // Disable call. It reads 0 although the pointer was never released.
        touch.Disable();
        Assert.Equal(new[] { "started 1", "performed 1", "canceled 0" }, _events);
        Assert.Equal(InputActionPhase.Disabled, touch.Phase);
    }

    [Fact]
    public void A_pass_through_position_follows_the_pointer_and_reports_each_change()
    {
        var position = _map.AddAction("TouchPosition", InputActionType.PassThrough, "Vector2");
        // Two bindings feed the same action, yet each pointer move is expected in the list only
        // once.
        _map.AddBinding(new InputBinding("TouchPosition", "<Touchscreen>/primaryTouch/position", groups: "Touch"));
        _map.AddBinding(new InputBinding("TouchPosition", "<Mouse>/position", groups: "Keyboard"));
        var seen = new List<Vector2>();
        position.performed += c => seen.Add(c.ReadValue<Vector2>());
        position.Enable();

        _feed.PointerMove(100, 200);
        Frame();
        // The pointer rests during this second frame. A pass-through action performs on a change
        // and not once per frame, so three frames give two entries.
        Frame();
        _feed.PointerMove(110, 190);
        Frame();

        Assert.Equal(new Vector2(110, 190), position.ReadValue<Vector2>());
        Assert.Equal(new[] { new Vector2(100, 200), new Vector2(110, 190) }, seen);
    }

    [Fact]
    public void A_two_d_vector_composite_reads_its_keys_and_a_diagonal_is_normalised()
    {
        var move = _map.AddAction("Move", InputActionType.Value, "Button", initialStateCheck: true);
        // The composite row has to come before its parts: the four bindings below attach to it by
        // order, and a part with no composite ahead of it is refused.
        _map.AddBinding(new InputBinding("Move", "2DVector", name: "2D Vector", isComposite: true));
        _map.AddBinding(new InputBinding("Move", "<Keyboard>/#(W)", name: "up", groups: "Keyboard", isPartOfComposite: true));
        _map.AddBinding(new InputBinding("Move", "<Keyboard>/#(S)", name: "down", groups: "Keyboard", isPartOfComposite: true));
        _map.AddBinding(new InputBinding("Move", "<Keyboard>/#(A)", name: "left", groups: "Keyboard", isPartOfComposite: true));
        _map.AddBinding(new InputBinding("Move", "<Keyboard>/#(D)", name: "right", groups: "Keyboard", isPartOfComposite: true));
        var phases = new List<InputActionPhase>();
        move.started += c => phases.Add(c.Phase);
        move.performed += c => phases.Add(c.Phase);
        move.canceled += c => phases.Add(c.Phase);
        move.Enable();

        _feed.KeyDown(Key.W);
        Frame();
        Assert.Equal(new Vector2(0, 1), move.ReadValue<Vector2>());
        _feed.KeyDown(Key.D);
        Frame();
        var diagonal = move.ReadValue<Vector2>();
        // W and D together would give (1, 1) with a length of about 1.414. Normalised, each axis
        // is about 0.707 and the length is 1, so a diagonal is no faster than a straight move.
        Assert.Equal(1f, diagonal.Length(), 4);
        Assert.True(diagonal.X > 0 && diagonal.Y > 0);
        // Both keys go up before the same frame, so the value drops from the diagonal straight to
        // zero. A frame between them would show the action (1, 0) on the way and could add another
        // Performed.
        _feed.KeyUp(Key.W);
        _feed.KeyUp(Key.D);
        Frame();
        Assert.Equal(Vector2.Zero, move.ReadValue<Vector2>());
        // W gives Started and Performed, D changes the value of the running action and gives only
        // a second Performed, and the return to zero gives Canceled.
        Assert.Equal(new[] { InputActionPhase.Started, InputActionPhase.Performed, InputActionPhase.Performed, InputActionPhase.Canceled }, phases);
    }

    [Fact]
    public void A_binding_mask_keeps_only_the_bindings_of_that_group()
    {
        var back = _map.AddAction("Back", InputActionType.Button, "Button", "Press");
        _map.AddBinding(new InputBinding("Back", "<Keyboard>/escape", groups: "Keyboard"));
        _map.AddBinding(new InputBinding("Back", "<Keyboard>/backspace", groups: "Touch"));
        back.Enable();
        // The mask is set on the asset after the action was enabled, so it has to reach actions
        // that are already running.
        _asset.BindingMask = "Touch";

        _feed.KeyTap(Key.Escape);
        Frame();
        Assert.False(back.WasPressedThisFrame());
        // Backspace carries the group "Touch" and passes the mask. The group text alone decides
        // this, as both bindings name keyboard keys.
        _feed.KeyTap(Key.Backspace);
        Frame();
        Assert.True(back.WasPressedThisFrame());
    }

    /// <summary>
    /// The rows are an unknown interaction name, a behavior out of range, an unknown parameter and
    /// a missing closing parenthesis. All are refused by AddAction itself, before a binding exists
    /// or the action is enabled.
    /// </summary>
    [Theory]
    [InlineData("Hold")]
    [InlineData("Press(behavior=3)")]
    [InlineData("Press(speed=2)")]
    [InlineData("Press(behavior=2")]
    public void An_unknown_interaction_is_refused(string interactions) =>
        Assert.Throws<FormatException>(() => _map.AddAction("Touch", InputActionType.Button, "Button", interactions));

    [Fact]
    public void A_binding_for_a_missing_action_or_a_stray_composite_part_is_refused()
    {
        _map.AddAction("Move", InputActionType.Value);
        Assert.Throws<ArgumentException>(() => _map.AddBinding(new InputBinding("Jump", "<Keyboard>/space")));
        // The action "Move" exists here, so the refusal comes from the part having no composite
        // before it and not from the name.
        Assert.Throws<ArgumentException>(() => _map.AddBinding(new InputBinding("Move", "<Keyboard>/#(W)", name: "up", isPartOfComposite: true)));
    }

    [Fact]
    public void Reading_an_action_as_an_unsupported_type_fails()
    {
        var touch = Button("Touch", "<Mouse>/press");
        // Button reads the same kind of action as a float. The type is checked on the read itself,
        // even though the action is not enabled and no frame has run.
        Assert.Throws<InvalidOperationException>(() => touch.ReadValue<int>());
    }
}
