/*
 * Checks the input actions behind InputSingleton: their definitions, bindings and control schemes,
 * and how key and pointer input reaches them. The definition tests compare the asset with literal
 * tables, so a change to the asset's JSON has to be repeated here. The behaviour tests queue input
 * on the TestWorld, run one frame and then read the actions or the recorded callbacks. The last
 * tests cover construction from an altered asset and the life of the singleton inside a container.
 */
using System.Numerics;
using Engine.Injection;
using Engine.Input;
using Engine.Input.Actions;
using Game.Scripts.Joystick.Extras;
using Game.Tests.Support;

namespace Game.Tests.Joystick;

public sealed class PlayerInputTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly InputSingleton _input = new();

    /// <summary>
    /// Reverse order of creation: the actions are let go while the world that feeds them still
    /// exists.
    /// </summary>
    public void Dispose()
    {
        _input.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void The_player_map_holds_the_five_actions_as_the_game_defines_them()
    {
        var map = _input.Instance.Player.Get();
        Assert.Equal("PlayerInput", _input.Instance.Asset.Name);
        Assert.Equal("Player", map.Name);
        // Flattens each action to one line, so a mismatch shows the whole action. An empty field
        // leaves nothing between its bars, and the order of the actions counts too.
        var actual = map.Actions.Select(a => $"{a.Name}|{a.Type}|{a.ExpectedControlType}|{a.Interactions}|{a.WantsInitialStateCheck}|{a.Processors}");
        Assert.Equal(new[]
        {
            "TouchPosition|PassThrough|Vector2||False|",
            "TouchDelta|PassThrough|Vector2||False|",
            "Touch|Button|Button|Press(behavior=2)|False|",
            "Move|Value|Button||True|",
            "Back|Button|Button|Press|False|",
        }, actual);
        // The text "Press(behavior=2)" in the table above has to be parsed into this value.
        Assert.Equal(PressBehavior.PressAndRelease, map["Touch"].Press);
        // Nothing in the test enables the map, so the singleton must have done it.
        Assert.True(_input.Instance.Player.enabled);
    }

    [Fact]
    public void The_bindings_come_in_order_with_their_groups_and_composite_roles()
    {
        // The fourth column is the binding's role in a composite, empty for a plain binding. The
        // last joins interactions and processors without a separator. Binding order is separate
        // from action order: TouchDelta is the second action, but its bindings follow those of
        // Move.
        var actual = _input.Instance.bindings.Select(b =>
            $"{b.Action}|{b.Path}|{b.Groups}|{(b.IsComposite ? "composite " + b.Name : b.IsPartOfComposite ? "part " + b.Name : "")}|{b.Interactions}{b.Processors}");
        Assert.Equal(new[]
        {
            "TouchPosition|<Touchscreen>/primaryTouch/position|Touch||",
            "TouchPosition|<Mouse>/position|Keyboard||",
            "Touch|<Touchscreen>/primaryTouch/press|Touch||",
            "Touch|<Mouse>/press|Keyboard||",
            "Move|2DVector||composite 2D Vector|",
            "Move|<Keyboard>/#(W)|Keyboard|part up|",
            "Move|<Keyboard>/#(S)|Keyboard|part down|",
            "Move|<Keyboard>/#(A)|Keyboard|part left|",
            "Move|<Keyboard>/#(D)|Keyboard|part right|",
            "TouchDelta|<Touchscreen>/primaryTouch/delta|Touch||",
            "TouchDelta|<Mouse>/delta|Keyboard||",
            "Back|<Keyboard>/escape|Touch;Keyboard||",
        }, actual);
    }

    [Fact]
    public void The_control_schemes_name_their_group_and_required_device()
    {
        var touch = _input.Instance.TouchScheme;
        var keyboard = _input.Instance.KeyboardScheme;
        Assert.Equal(("Touch", "Touch"), (touch.Name, touch.BindingGroup));
        Assert.Equal(new InputDeviceRequirement("<Touchscreen>", false), Assert.Single(touch.DeviceRequirements));
        Assert.Equal(("Keyboard", "Keyboard"), (keyboard.Name, keyboard.BindingGroup));
        // Mouse bindings belong to the Keyboard group as well, yet the scheme lists the keyboard
        // as its one device.
        Assert.Equal(new InputDeviceRequirement("<Keyboard>", false), Assert.Single(keyboard.DeviceRequirements));
    }

    [Fact]
    public void Escape_performs_back_and_the_mouse_drives_touch_and_its_position()
    {
        var player = _input.Instance.Player;
        var backs = 0;
        player.Back.performed += _ => backs++;
        _world.Input.KeyTap(Key.Escape);
        _world.Input.PointerDown(12, 34);
        // Tap and press are handled in the same frame. The WasPressedThisFrame checks must follow
        // directly, because another frame would clear them.
        _world.Frames(1);

        Assert.Equal(1, backs);
        Assert.True(player.Back.WasPressedThisFrame());
        Assert.True(player.Touch.WasPressedThisFrame());
        Assert.Equal(new Vector2(12, 34), player.TouchPosition.ReadValue<Vector2>());
    }

    [Fact]
    public void A_receiver_gets_every_event_of_the_map_until_it_is_removed()
    {
        var receiver = new Receiver();
        var player = _input.Instance.Player;
        player.AddCallbacks(receiver);
        // Added twice on purpose: three calls below instead of six show that the second add has no
        // effect.
        player.AddCallbacks(receiver);
        _world.Input.KeyTap(Key.Escape);
        _world.Frames(1);
        Assert.Equal(new[] { "Back Started", "Back Performed", "Back Canceled" }, receiver.Calls);

        player.RemoveCallbacks(receiver);
        _world.Input.KeyTap(Key.Escape);
        _world.Frames(1);
        // Still the three calls from before the removal.
        Assert.Equal(3, receiver.Calls.Count);
    }

    /// <summary>
    /// Each case renames one thing in the JSON and expects the error to name what is missing. The
    /// search text must match the JSON's spacing exactly, or nothing is replaced and no exception
    /// comes.
    /// </summary>
    [Theory]
    [InlineData("\"name\": \"Player\"", "\"name\": \"Pilot\"", "Player")]
    [InlineData("\"Back\"", "\"Return\"", "Back")]
    public void A_missing_map_or_action_fails_the_construction(string from, string to, string missing)
    {
        var ex = Assert.Throws<ArgumentException>(() => new PlayerInput(InputActionAsset.FromJson(PlayerInput.AssetJson.Replace(from, to))));
        Assert.Contains(missing, ex.Message);
    }

    [Fact]
    public void The_project_container_makes_one_input_singleton_with_its_actions_enabled()
    {
        var container = new DiContainer();
        container.BindSingleton<InputSingleton>(typeof(InputSingleton));
        var first = container.Resolve<InputSingleton>();
        Assert.Same(first, container.Resolve<InputSingleton>());
        Assert.All(first.Instance, a => Assert.True(a.Enabled));
        // Disposing the container must dispose the singleton it made, which turns the actions off.
        // The reference in first is kept so they can still be inspected.
        container.Dispose();
        Assert.All(first.Instance, a => Assert.False(a.Enabled));
    }

    /// <summary>
    /// Writes down the method and phase of each callback, so the list shows which events came and
    /// in what order.
    /// </summary>
    private sealed class Receiver : PlayerInput.IPlayerActions
    {
        public List<string> Calls { get; } = new();
        public void OnTouchPosition(InputAction.CallbackContext context) => Calls.Add("TouchPosition " + context.Phase);
        public void OnTouchDelta(InputAction.CallbackContext context) => Calls.Add("TouchDelta " + context.Phase);
        public void OnTouch(InputAction.CallbackContext context) => Calls.Add("Touch " + context.Phase);
        public void OnMove(InputAction.CallbackContext context) => Calls.Add("Move " + context.Phase);
        public void OnBack(InputAction.CallbackContext context) => Calls.Add("Back " + context.Phase);
    }
}
