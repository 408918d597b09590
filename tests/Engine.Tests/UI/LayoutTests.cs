using System.Numerics;
using Engine.Maths;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    private readonly UiWorld _world = new(540, 960);

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(540, 960, 0.5f)]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1920, 1080, 0.5625f)]
    [InlineData(800, 960, 0.5f)]
    public void The_canvas_scales_the_reference_size_by_the_smaller_ratio_and_centres_it(int width, int height, float scale)
    {
        Screen.SetSize(width, height);
        var canvas = UiWorld.Canvas();
        var box = UiWorld.Element("Box", canvas, new Vector2(1080f, 1920f));

        _world.Frames();

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(new Rect(0f, 0f, width, height), canvas.GetComponent<RectTransform>()!.ScreenRect);
        var expected = new Rect((width - 1080f * scale) / 2f, (height - 1920f * scale) / 2f, 1080f * scale, 1920f * scale);
        AssertRect(expected, box.ScreenRect!.Value);
        Assert.Equal(expected, canvas.ReferenceRect);
    }

    [Fact]
    public void Anchors_pivot_position_and_size_place_the_rectangle_in_its_parent()
    {
        var canvas = UiWorld.Canvas();
        // Top-right corner, pivot at its own top-right, 40 units in from each edge.
        var corner = UiWorld.Element("Corner", canvas, new Vector2(200f, 100f), new Vector2(-40f, -40f));
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        // Stretched across the bottom with 20 units margin left and right, 150 tall, sitting on the bottom edge.
        var strip = UiWorld.Element("Strip", canvas, new Vector2(-40f, 150f));
        strip.AnchorMin = Vector2.Zero;
        strip.AnchorMax = new Vector2(1f, 0f);
        strip.Pivot = new Vector2(0.5f, 0f);
        // A child at its parent's lower-left corner.
        var badge = UiWorld.Element("Badge", corner, new Vector2(20f, 20f));
        badge.AnchorMin = badge.AnchorMax = Vector2.Zero;

        _world.Frames();

        // Half scale: the canvas is 1080 x 1920 units on a 540 x 960 screen.
        AssertRect(new Rect(540f - 20f - 100f, 960f - 20f - 50f, 100f, 50f), corner.ScreenRect!.Value);
        AssertRect(new Rect(10f, 0f, 520f, 75f), strip.ScreenRect!.Value);
        AssertRect(new Rect(420f - 5f, 890f - 5f, 10f, 10f), badge.ScreenRect!.Value);
        Assert.Equal(new Vector2(1040f, 150f), strip.Size);
    }

    [Fact]
    public void A_scale_shrinks_the_rectangle_about_its_pivot_and_multiplies_down_the_tree()
    {
        var canvas = UiWorld.Canvas();
        var panel = UiWorld.Element("Panel", canvas, new Vector2(400f, 400f));
        panel.Pivot = new Vector2(0f, 0f);
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var child = UiWorld.Element("Child", panel, new Vector2(100f, 100f), new Vector2(100f, 0f));
        child.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        _world.Frames();

        // The panel's pivot (its lower-left) stays at the screen centre; it is 400 units x 0.5 x 0.5 pixels.
        AssertRect(new Rect(270f, 480f, 100f, 100f), panel.ScreenRect!.Value);
        // The child's centre: panel centre (200, 200 units) plus 100 units, at 0.25 px per unit; its own scale undoes the panel's.
        AssertRect(new Rect(270f + 75f - 25f, 480f + 50f - 25f, 50f, 50f), child.ScreenRect!.Value);
        Assert.Equal(new Vector2(0.5f, 0.5f), child.ScreenScale);
    }

    [Fact]
    public void Children_of_a_turned_element_turn_about_its_pivot_with_it()
    {
        var canvas = UiWorld.Canvas();
        var arm = UiWorld.Element("Arm", canvas, new Vector2(200f, 200f));
        arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var tip = UiWorld.Element("Tip", arm, new Vector2(20f, 20f), new Vector2(100f, 0f));

        _world.Frames();

        // A quarter turn counter-clockwise carries the tip from the right of the centre to above it (half a pixel per unit).
        Assert.Equal(270f, tip.ScreenPivot.X, 3);
        Assert.Equal(530f, tip.ScreenPivot.Y, 3);
        Assert.Equal(90f, tip.ScreenRotation, 3);
    }

    [Fact]
    public void Screen_points_convert_to_local_points_of_laid_out_rectangles()
    {
        var canvas = UiWorld.Canvas();
        var panel = UiWorld.Element("Panel", canvas, new Vector2(400f, 400f), new Vector2(100f, 0f));
        panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        _world.Frames();

        // The pivot sits at the screen centre plus 50 px; each unit of the panel is one pixel (0.5 x 2).
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(panel, new Vector2(320f + 30f, 480f - 10f), out var local));
        Assert.Equal(new Vector2(30f, -10f), local);

        panel.Transform.LocalScale = Vector3.Zero;
        _world.Frames();
        Assert.False(RectTransformUtility.ScreenPointToLocalPointInRectangle(panel, new Vector2(320f, 480f), out _));
    }

    [Fact]
    public void Text_is_placed_in_its_rectangle_by_its_alignment()
    {
        var canvas = UiWorld.Canvas();
        var label = UiWorld.Element("Label", canvas, new Vector2(800f, 200f));
        var text = label.GameObject.AddComponent<Text>();
        text.Value = "Score";
        text.FontSize = 100f;

        var rows = new (Alignment Alignment, float X, float Top)[]
        {
            (Alignment.UpperLeft, 70f, 530f),
            (Alignment.MiddleCenter, 270f - 68.75f, 505f),
            (Alignment.LowerRight, 470f - 137.5f, 480f),
        };
        foreach (var row in rows)
        {
            text.Alignment = row.Alignment;
            _world.Frames();
            var command = Assert.Single(UiSystem.DrawCommands.ToArray());
            Assert.Same(text, command.Text);
            Assert.Equal(50f, command.FontPixels, 3);
            // Five characters at the estimate of 0.55 of the size: 137.5 px wide, 50 px high.
            Assert.Equal(new Vector2(137.5f, 50f), command.TextSize);
            Assert.Equal(row.X, command.TextOrigin.X, 3);
            Assert.Equal(row.Top, command.TextOrigin.Y, 3);
        }
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
