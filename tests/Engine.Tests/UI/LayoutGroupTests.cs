/*
 * Checks where vertical and horizontal layout groups put their children, as exact screen
 * rectangles. Each test builds a small tree under a canvas, runs layout through a frame or a
 * forced rebuild, then reads ScreenRect. The world keeps its 1080 x 1920 reference size, so one
 * layout unit is one pixel here.
 */
using System.Numerics;
using Engine.Maths;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LayoutGroupTests : IDisposable
{
    private readonly UiWorld _world = new();
    private readonly Canvas _canvas = UiWorld.Canvas();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_column_stacks_active_children_from_the_top_inside_padding_and_spacing()
    {
        var list = UiWorld.Element("List", _canvas, new Vector2(400f, 1000f));
        var group = list.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(10f, 10f, 20f, 0f);
        group.Spacing = 5f;
        group.ControlChildWidth = true;
        var a = UiWorld.Element("A", list, new Vector2(50f, 100f));
        var skipped = UiWorld.Element("Skipped", list, new Vector2(50f, 100f));
        skipped.GameObject.SetActive(false);
        var b = UiWorld.Element("B", list, new Vector2(50f, 60f));

        _world.Frames();

        // The list spans x 340..740 and y 460..1460 on the screen.
        Assert.Equal(new Rect(350f, 1460f - 20f - 100f, 380f, 100f), a.ScreenRect);
        // The inactive child takes up neither height nor spacing: B's lower edge is 1460 - 20 -
        // 100 - 5 - 60 = 1275, with a single 5-unit gap below A.
        Assert.Equal(new Rect(350f, 1460f - 20f - 100f - 5f - 60f, 380f, 60f), b.ScreenRect);
    }

    [Fact]
    public void A_row_aligns_its_block_and_can_share_its_width_equally()
    {
        var bar = UiWorld.Element("Bar", _canvas, new Vector2(600f, 100f));
        var group = bar.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 10f;
        group.ChildAlignment = Alignment.MiddleRight;
        var a = UiWorld.Element("A", bar, new Vector2(100f, 40f));
        var b = UiWorld.Element("B", bar, new Vector2(50f, 60f));

        // No frame runs in this test, so the rectangles have to be current as soon as this call
        // returns.
        LayoutRebuilder.ForceRebuildLayoutImmediate(bar);

        // The bar spans x 240..840 and y 910..1010; the 160-wide block sits at its right, each child centred vertically.
        Assert.Equal(new Rect(680f, 940f, 100f, 40f), a.ScreenRect);
        Assert.Equal(new Rect(790f, 930f, 50f, 60f), b.ScreenRect);

        group.ControlChildWidth = true;
        group.ControlChildHeight = true;
        LayoutRebuilder.ForceRebuildLayoutImmediate(bar);
        // Controlled sizes replace the children's own: (600 - 10) / 2 = 295 wide each, although
        // they were given 100 and 50, and the full height of 100. The block now fills the bar, so
        // MiddleRight has no slack to shift it.
        Assert.Equal(new Rect(240f, 910f, 295f, 100f), a.ScreenRect);
        Assert.Equal(new Rect(545f, 910f, 295f, 100f), b.ScreenRect);
    }
}
