using System.Numerics;
using Engine.Logging;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class ButtonTests : IDisposable
{
    /// <summary>
    /// The middle of the default 1080 x 1920 screen, where Element places a child given no offset.
    /// The button covers x 440..640 and y 910..1010.
    /// </summary>
    private static readonly Vector2 Centre = new(540f, 960f);
    private readonly UiWorld _world = new();
    private readonly Canvas _canvas = UiWorld.Canvas();
    private readonly Button _button;
    private int _clicks;

    public ButtonTests()
    {
        var rect = UiWorld.Element("Play", _canvas, new Vector2(200f, 100f));
        UiWorld.ImageOn(rect);
        _button = rect.GameObject.AddComponent<Button>();
        _button.OnClick.AddListener(() => _clicks++);
        _world.Frames();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_press_and_release_inside_the_button_clicks_it_once()
    {
        _world.Press(Centre);
        Assert.True(_button.IsPressed);
        Assert.Equal(0, _clicks);

        // The release may be away from the press as long as it is within the button, whose half
        // size is 100 x 50.
        _world.Release(Centre + new Vector2(90f, 40f));
        Assert.Equal(1, _clicks);
        Assert.False(_button.IsPressed);

        // Tap queues the press and the release in one frame, and that must still count as a click.
        _world.Tap(Centre, Centre);
        Assert.Equal(2, _clicks);
    }

    [Theory]
    [InlineData("released outside")]
    [InlineData("pressed outside")]
    [InlineData("not interactable")]
    [InlineData("group not interactable")]
    [InlineData("covered by a later image")]
    public void A_press_that_does_not_start_and_end_on_an_interactable_button_does_not_click(string setup)
    {
        var down = Centre;
        var up = Centre;
        switch (setup)
        {
            case "released outside": up = Centre + new Vector2(150f, 0f); break;
            case "pressed outside": down = Centre + new Vector2(150f, 0f); break;
            case "not interactable": _button.Interactable = false; break;
            case "group not interactable": _canvas.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
            case "covered by a later image": UiWorld.ImageOn(UiWorld.Element("Cover", _canvas, new Vector2(300f, 300f))); _world.Frames(); break;
        }

        _world.Press(down);
        _world.Release(up);

        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void The_button_image_is_tinted_while_held()
    {
        _world.Press(Centre);
        // Single also proves that the button's image is the one thing drawn, so the colour
        // compared is its own.
        Assert.Equal(_button.PressedTint.R, Assert.Single(UiSystem.DrawCommands.ToArray()).Color.R, 4);

        _world.Release(Centre);
        Assert.Equal(1f, Assert.Single(UiSystem.DrawCommands.ToArray()).Color.R, 4);
    }

    [Fact]
    public void Listeners_added_or_removed_during_a_click_take_effect_from_the_next_click()
    {
        var calls = new List<string>();
        var onClick = new ButtonClickedEvent();
        Action late = () => calls.Add("late");
        // Kept in a variable because RemoveListener needs the same delegate that was added.
        Action second = () => calls.Add("second");
        onClick.AddListener(() =>
        {
            calls.Add("first");
            onClick.AddListener(late);
            onClick.RemoveListener(second);
        });
        onClick.AddListener(second);

        onClick.Invoke();
        // The first listener removes the second before its turn, yet the second still runs in this
        // call and the late one waits.
        Assert.Equal(new[] { "first", "second" }, calls);

        calls.Clear();
        onClick.Invoke();
        // The first listener adds the late one again here, but that second copy does not run
        // within this call.
        Assert.Equal(new[] { "first", "late" }, calls);
    }

    [Fact]
    public void Persistent_listeners_run_first_and_survive_removing_all_run_time_listeners()
    {
        var calls = new List<string>();
        var onClick = new ButtonClickedEvent();
        // Added before the persistent listener but expected after it, so the order goes by kind
        // and not by time of adding.
        onClick.AddListener(() => calls.Add("run time"));
        onClick.AddPersistentListener(() => calls.Add("scene"));

        onClick.Invoke();
        Assert.Equal(new[] { "scene", "run time" }, calls);

        calls.Clear();
        onClick.RemoveAllListeners();
        onClick.Invoke();
        Assert.Equal(new[] { "scene" }, calls);
        Assert.Equal(0, onClick.ListenerCount);
        Assert.Equal(1, onClick.PersistentListenerCount);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_others_still_run()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        // The log is shared beyond this test, so the sink is taken out again even when an
        // assertion fails.
        try
        {
            var onClick = new ButtonClickedEvent();
            var ran = false;
            onClick.AddListener(() => throw new InvalidOperationException("boom"));
            onClick.AddListener(() => ran = true);

            // An exception escaping from here would fail the test, so Invoke has to catch it and
            // go on to the next listener.
            onClick.Invoke();

            Assert.True(ran);
            Assert.Contains(sink.Messages, m => m.Contains("boom"));
        }
        finally { Log.RemoveSink(sink); }
    }
}
