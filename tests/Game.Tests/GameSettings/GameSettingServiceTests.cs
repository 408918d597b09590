/*
 * Runs the game settings service against a row template built in code and checks its music and
 * haptic switches from first start to disposal. NewService joins the shared Row and Icons with the
 * window manager and save hub of a LevelWindows. Tests press a row through Tap, then compare the
 * service's properties, the hub's stored values, the sprites and the handle position. A test opens
 * its TestWorld before it creates any objects, and runs frames before it reads where a handle has
 * come to rest, because the handle slides there over time.
 */
using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.UI;
using Game.Scripts.GameSettings;
using Game.Scripts.UI.Elements;
using Game.Tests.Support;

namespace Game.Tests.GameSettings;

public class GameSettingServiceTests
{
    private static readonly Sprite SoundOn = new("sound-on");
    private static readonly Sprite SoundOff = new("sound-off");
    private static readonly Sprite HapticOn = new("haptic-on");
    private static readonly Sprite HapticOff = new("haptic-off");
    private static readonly Sprite HandleOn = new("handle-on");
    private static readonly Sprite HandleOff = new("handle-off");
    private static readonly Color TrackOn = Color.FromHex("#33CC66FF");
    private static readonly Color TrackOff = Color.FromHex("#666666FF");

    private static readonly GameSettingComponents Icons = new()
    {
        IconSound = SoundOn, IconSoundDisabled = SoundOff, IconHaptic = HapticOn, IconHapticDisabled = HapticOff,
    };

    /// <summary>
    /// Builds a settings row by hand, with the parts the tests read wired into its fields. The on
    /// and off looks use different sprites and colours, so an assertion can tell which one was
    /// applied.
    /// </summary>
    private static readonly Template<CellGameSettings> Row = new("CellGameSettings", parent =>
    {
        var go = new GameObject("CellGameSettings", parent);
        var cell = go.AddComponent<CellGameSettings>();
        cell._iconSettings = new GameObject("Icon", go.Transform).AddComponent<Image>();
        cell._textNameSettings = new GameObject("Name", go.Transform).AddComponent<Text>();
        var track = new GameObject("Toggle", go.Transform);
        var toggle = track.AddComponent<Toggle>();
        toggle._backgroundImage = track.AddComponent<Image>();
        toggle._button = track.AddComponent<Button>();
        var handle = new GameObject("Handle", track.Transform);
        // HandleAt reads the position from this component, so the handle needs it beside its
        // image.
        handle.AddComponent<RectTransform>();
        toggle._handleImage = handle.AddComponent<Image>();
        toggle._enabledColors = new Toggle.Colors { Handle = HandleOn, Background = TrackOn };
        toggle._disabledColors = new Toggle.Colors { Handle = HandleOff, Background = TrackOff };
        // The tests count on a slide of this length being over within 20 frames.
        toggle._duration = 0.1f;
        // The Y of 3 shows up in both resting places, (20, 3) for on and (-20, 3) for off, while X
        // is set by the state.
        toggle.HandlePosition = new Vector2(0f, 3f);
        cell.Toggle = toggle;
        return go;
    });

    private static GameSettingService NewService(LevelWindows level) => new(level.Manager, Row, level.Hub, Icons);

    private static Vector2 HandleAt(CellGameSettings cell) => cell.Toggle!._handleImage!.GetComponent<RectTransform>()!.AnchoredPosition;

    /// <summary>
    /// Raises the button's click event directly, so no pointer, hit test or frame is needed for a
    /// press.
    /// </summary>
    private static void Tap(CellGameSettings cell) => cell.Toggle!._button!.OnClick.Invoke();

    [Fact]
    public void A_fresh_install_shows_both_switches_on_and_saves_them_as_on()
    {
        using var world = new TestWorld();
        var level = new LevelWindows();

        var service = NewService(level);
        world.Frames(20);

        Assert.True(service.Music);
        Assert.True(service.Haptic);
        Assert.True(level.Hub.HaveKey("GameMusic"));
        // The fallback is the opposite of the expected value, so a key that was not stored fails
        // here instead of passing by default. The other GetData checks are built the same way.
        Assert.True(level.Hub.GetData("GameHaptic", false));
        var rows = level.Settings.ContentSettings!.Transform.Children.Select(c => c.GameObject.GetComponent<CellGameSettings>()).ToList();
        // Compares the children in order: the music row has to come before the haptic row.
        Assert.Equal([service.CellMusic, service.CellHaptic], rows);
        Assert.Equal("Music", service.CellMusic!._textNameSettings!.Value);
        Assert.Equal("Haptic", service.CellHaptic!._textNameSettings!.Value);
        Assert.Same(SoundOn, service.CellMusic._iconSettings!.Sprite);
        Assert.Same(HapticOn, service.CellHaptic._iconSettings!.Sprite);
        Assert.Same(HandleOn, service.CellMusic.Toggle!._handleImage!.Sprite);
        Assert.Equal(TrackOn, service.CellMusic.Toggle._backgroundImage!.Color);
        Assert.Equal(new Vector2(20f, 3f), HandleAt(service.CellMusic));
    }

    [Fact]
    public void A_saved_off_state_comes_back_with_its_off_look()
    {
        using var world = new TestWorld();
        var level = new LevelWindows();
        // Stored before the service is built, so that it starts from a saved state. Haptic has no
        // key here and still comes up on.
        level.Hub.SetData("GameMusic", false);

        var service = NewService(level);
        world.Frames(20);

        Assert.False(service.Music);
        Assert.True(service.Haptic);
        Assert.Same(SoundOff, service.CellMusic!._iconSettings!.Sprite);
        Assert.Same(HandleOff, service.CellMusic.Toggle!._handleImage!.Sprite);
        Assert.Equal(TrackOff, service.CellMusic.Toggle._backgroundImage!.Color);
        Assert.Equal(new Vector2(-20f, 3f), HandleAt(service.CellMusic));
        Assert.False(level.Hub.GetData("GameMusic", true));
    }

    [Fact]
    public void A_tap_swaps_the_icon_then_announces_and_saves_the_new_state()
    {
        using var world = new TestWorld();
        var level = new LevelWindows();
        var service = NewService(level);
        var order = new List<string>();
        service.CellMusic!.Toggle!.StateChanged += s => order.Add($"switch {s}");
        // Takes a snapshot at the moment of the event, which shows what a subscriber sees before
        // the tap has been fully handled.
        service.OnChangeMusic += s => order.Add($"music {s} icon {service.CellMusic._iconSettings!.Sprite} stored {service.Music} saved {level.Hub.GetData("GameMusic", true)}");
        service.OnChangeHaptic += s => order.Add($"haptic {s}");

        Tap(service.CellMusic);

        // The music event comes first: the icon is already the off one, while the property and the
        // save still hold True. The switch's own subscriber follows, and after the tap both values
        // are False. No haptic entry may appear.
        Assert.Equal(["music False icon sound-off stored True saved True", "switch False"], order);
        Assert.False(service.Music);
        Assert.False(level.Hub.GetData("GameMusic", true));
        Assert.True(level.Hub.GetData("GameHaptic", false));
    }

    [Fact]
    public void Two_quick_taps_restart_the_slide_and_end_where_they_began()
    {
        using var world = new TestWorld();
        var level = new LevelWindows();
        var service = NewService(level);
        world.Frames(20);
        var haptic = service.CellHaptic!;

        Tap(haptic);
        // Two frames start the slide towards off, so the second tap arrives after the handle has
        // left its place.
        world.Frames(2);
        var midway = HandleAt(haptic);
        Tap(haptic);
        world.Frames(20);

        // The on position is X 20, so an upper bound of 19.9 proves that the handle had moved
        // before the second tap.
        Assert.InRange(midway.X, -20f, 19.9f);
        Assert.Equal(new Vector2(20f, 3f), HandleAt(haptic));
        Assert.True(service.Haptic);
        Assert.True(level.Hub.GetData("GameHaptic", false));
    }

    [Fact]
    public void A_switch_does_nothing_before_it_is_set_up()
    {
        using var world = new TestWorld();
        // The row comes straight from the template with no service around it, so nothing has set
        // up its switch.
        var row = Row.Instantiate();
        var seen = new List<bool>();
        row.Toggle!.StateChanged += seen.Add;

        row.Toggle.OnButtonClick();

        Assert.Empty(seen);
        Assert.False(row.Toggle.CurrentState);
    }

    [Fact]
    public void Disposing_stops_the_rows_reaching_the_service_and_is_harmless_once_they_are_gone()
    {
        using var world = new TestWorld();
        var level = new LevelWindows();
        var service = NewService(level);

        service.Dispose();
        Tap(service.CellMusic!);
        // The tap after Dispose changes neither the property nor the stored value; both stay True.
        Assert.True(service.Music);
        Assert.True(level.Hub.GetData("GameMusic", false));

        var second = NewService(level);
        EngineObject.Destroy(second.CellMusic!.GameObject);
        // Lets the world run on after Destroy, so that Dispose meets a music row that is already
        // gone.
        world.Frames();
        second.Dispose();
        Tap(second.CellHaptic!);
        Assert.False(second.Haptic);
    }
}
