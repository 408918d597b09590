using System.Numerics;
using Engine.Objects;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class HitTestTests : IDisposable
{
    /// <summary>
    /// The middle of the 1080 x 1920 screen, where elements without an offset are centred.
    /// </summary>
    private static readonly Vector2 Centre = new(540f, 960f);
    private readonly UiWorld _world = new();
    private readonly Canvas _canvas = UiWorld.Canvas();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void An_enabled_target_image_is_hit_inside_its_rectangle_only()
    {
        UiWorld.ImageOn(UiWorld.Element("Button", _canvas, new Vector2(200f, 100f)));
        _world.Frames();

        Assert.True(InterfaceHitTest.IsPointerOverElement(Centre));
        Assert.True(InterfaceHitTest.IsPointerOverElement(Centre + new Vector2(99f, 49f)));
        Assert.False(InterfaceHitTest.IsPointerOverElement(Centre + new Vector2(101f, 0f)));
    }

    /// <summary>
    /// Each name must match a case in the switch below. One that matched none would leave a plain
    /// image that is hit, and the test would fail.
    /// </summary>
    public static TheoryData<string> Misses => new() { "disabled image", "not a target", "inactive parent", "parent scaled to zero", "group lets presses through", "text" };

    [Theory]
    [MemberData(nameof(Misses))]
    public void Elements_that_do_not_catch_the_pointer_are_not_hit(string setup)
    {
        var parent = UiWorld.Element("Parent", _canvas, new Vector2(400f, 400f));
        var element = UiWorld.Element("Element", parent, new Vector2(200f, 200f));
        var image = setup == "text" ? null : UiWorld.ImageOn(element);
        switch (setup)
        {
            case "disabled image": image!.Enabled = false; break;
            case "not a target": image!.RaycastTarget = false; break;
            case "inactive parent": parent.GameObject.SetActive(false); break;
            case "parent scaled to zero": parent.Transform.LocalScale = Vector3.Zero; break;
            case "group lets presses through": parent.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            case "text": element.GameObject.AddComponent<Text>().Value = "Hello"; break;
        }
        _world.Frames();

        Assert.False(InterfaceHitTest.IsPointerOverElement(Centre));
    }

    [Fact]
    public void A_text_flagged_as_a_target_is_hit()
    {
        var text = UiWorld.Element("Label", _canvas, new Vector2(200f, 200f)).GameObject.AddComponent<Text>();
        text.RaycastTarget = true;
        _world.Frames();

        Assert.True(InterfaceHitTest.IsPointerOverElement(Centre));
    }

    [Fact]
    public void A_hidden_window_blocks_nothing_and_a_shown_one_blocks_the_whole_window()
    {
        var window = new GameObject("Window", _canvas.Transform).AddComponent<RectTransform>();
        window.Stretch();
        var background = UiWorld.ImageOn(window);
        var content = UiWorld.Element("Content", window, new Vector2(600f, 800f));
        UiWorld.ImageOn(content);

        background.Enabled = false;
        content.Transform.LocalScale = Vector3.Zero;
        _world.Frames();
        Assert.False(InterfaceHitTest.IsPointerOverElement(Centre));
        Assert.False(InterfaceHitTest.IsPointerOverElement(new Vector2(10f, 10f)));

        background.Enabled = true;
        content.Transform.LocalScale = Vector3.One;
        _world.Frames();
        Assert.True(InterfaceHitTest.IsPointerOverElement(Centre));
        Assert.True(InterfaceHitTest.IsPointerOverElement(new Vector2(10f, 10f)));
    }

    [Fact]
    public void The_topmost_target_is_the_last_drawn()
    {
        var back = UiWorld.ImageOn(UiWorld.Element("Back", _canvas, new Vector2(400f, 400f)));
        var front = UiWorld.ImageOn(UiWorld.Element("Front", _canvas, new Vector2(100f, 100f)));
        var overlay = UiWorld.Canvas("Overlay", sortOrder: 1);
        var popup = UiWorld.ImageOn(UiWorld.Element("Popup", overlay, new Vector2(50f, 50f), new Vector2(-150f, 0f)));
        _world.Frames();

        Assert.Same(front, UiSystem.Raycast(Centre));
        Assert.Same(back, UiSystem.Raycast(Centre + new Vector2(120f, 0f)));
        Assert.Same(popup, UiSystem.Raycast(Centre + new Vector2(-150f, 0f)));
    }
}
