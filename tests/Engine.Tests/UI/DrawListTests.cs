using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class DrawListTests : IDisposable
{
    private readonly UiWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Canvases_draw_by_sort_order_then_their_trees_depth_first()
    {
        var top = UiWorld.Canvas("Top", sortOrder: 5);
        var bottom = UiWorld.Canvas("Bottom", sortOrder: -1);
        var a = UiWorld.ImageOn(UiWorld.Element("A", bottom, new Vector2(10f, 10f)));
        var a1 = UiWorld.ImageOn(UiWorld.Element("A1", a, new Vector2(10f, 10f)));
        var b = UiWorld.ImageOn(UiWorld.Element("B", bottom, new Vector2(10f, 10f)));
        var t = UiWorld.ImageOn(UiWorld.Element("T", top, new Vector2(10f, 10f)));

        _world.Frames();

        Assert.Equal(new Component[] { a, a1, b, t }, UiSystem.DrawCommands.ToArray().Select(c => (Component)c.Image!).ToArray());
    }

    [Fact]
    public void Inactive_objects_disabled_pictures_zero_alpha_and_zero_scale_are_not_drawn()
    {
        var canvas = UiWorld.Canvas();
        var shown = UiWorld.ImageOn(UiWorld.Element("Shown", canvas, new Vector2(10f, 10f)));
        UiWorld.ImageOn(UiWorld.Element("Inactive", canvas, new Vector2(10f, 10f))).GameObject.SetActive(false);
        UiWorld.ImageOn(UiWorld.Element("Disabled", canvas, new Vector2(10f, 10f))).Enabled = false;
        UiWorld.ImageOn(UiWorld.Element("Clear", canvas, new Vector2(10f, 10f)), Color.Clear);
        var faded = UiWorld.Element("Faded", canvas, new Vector2(10f, 10f));
        faded.GameObject.AddComponent<CanvasGroup>().Alpha = 0f;
        UiWorld.ImageOn(UiWorld.Element("Under faded", faded, new Vector2(10f, 10f)));
        var hidden = UiWorld.Element("Hidden", canvas, new Vector2(10f, 10f));
        hidden.Transform.LocalScale = Vector3.Zero;
        UiWorld.ImageOn(UiWorld.Element("Under hidden", hidden, new Vector2(10f, 10f)));

        _world.Frames();

        Assert.Same(shown, Assert.Single(UiSystem.DrawCommands.ToArray()).Image);
    }

    [Fact]
    public void Canvas_group_alphas_multiply_into_the_colour_down_the_tree()
    {
        var canvas = UiWorld.Canvas();
        var outer = UiWorld.Element("Outer", canvas, new Vector2(100f, 100f));
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiWorld.Element("Inner", outer, new Vector2(100f, 100f));
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        UiWorld.ImageOn(inner, new Color(1f, 0.5f, 0f, 0.8f));

        _world.Frames();

        var command = Assert.Single(UiSystem.DrawCommands.ToArray());
        Assert.Equal(0.2f, command.Color.A, 4);
        Assert.Equal(0.5f, command.Color.G, 4);
    }
}
