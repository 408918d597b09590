/*
 * Covers small helpers for chance rolls, transforms, canvas groups, images and line renderers.
 * Apart from the chance roll, the tests create game objects in the LoopWorld, call one helper and
 * read the engine properties it changed. The world is built before each test and disposed after
 * it.
 */
using System.Numerics;
using Engine.Effects;
using Engine.Maths;
using Engine.Objects;
using Engine.UI;
using Game.Scripts.Extension;
using Game.Tests.Support;

namespace Game.Tests.Extension;

public sealed class ExtensionMiscTests : IDisposable
{
    private readonly LoopWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 7)]
    [InlineData(7, 7)]
    [InlineData(1, 1)]
    public void RandomBool_with_no_chance_is_never_true_and_with_every_chance_always(int chance, int options)
    {
        GameRandom.Seed(3);
        // Only the two extremes are used, so one answer holds for all 100 draws: 0 of 7 is false,
        // 7 of 7 is true, and an off-by-one at either end would show. The class name is written in
        // full because a bare Extension would bind to the enclosing namespace.
        for (var i = 0; i < 100; i++) Assert.Equal(chance == options, global::Game.Scripts.Extension.Extension.RandomBool(chance, options));
    }

    [Fact]
    public void Scale_under_a_parent_is_the_local_scale_minus_the_parents()
    {
        var parent = new GameObject("Raft").Transform;
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var child = new GameObject("Tile", parent).Transform;
        child.LocalScale = new Vector3(3f, 1f, 2f);

        Assert.Equal(new Vector3(2f, 2f, 2f), parent.Scale());
        // Subtracted axis by axis: (3,1,2) - (2,2,2) = (1,-1,0). The result can therefore be zero
        // or negative, unlike a ratio of scales. The parent has no parent of its own and returns
        // its local scale.
        Assert.Equal(new Vector3(1f, -1f, 0f), child.Scale());
    }

    [Fact]
    public void A_canvas_group_is_shown_and_hidden_whole()
    {
        var group = new GameObject("Panel").AddComponent<CanvasGroup>();

        group.SetActive(false);
        Assert.Equal((0f, false, false), (group.Alpha, group.Interactable, group.BlocksRaycasts));
        group.SetActive(true);
        Assert.Equal((1f, true, true), (group.Alpha, group.Interactable, group.BlocksRaycasts));
    }

    [Fact]
    public void Canvas_groups_are_interactable_only_when_there_are_some_and_all_are()
    {
        var a = new GameObject("A").AddComponent<CanvasGroup>();
        var b = new GameObject("B").AddComponent<CanvasGroup>();

        // Extension methods may be called on null, and the cast gives the compiler the type. Null
        // and empty both yield false, whereas a plain All over an empty array would yield true.
        Assert.False(((CanvasGroup[]?)null).Interactable());
        Assert.False(Array.Empty<CanvasGroup>().Interactable());
        Assert.True(new[] { a, b }.Interactable());
        b.Interactable = false;
        Assert.False(new[] { a, b }.Interactable());
    }

    [Fact]
    public void SetAlpha_keeps_the_colour_and_replaces_the_opacity()
    {
        var image = new GameObject("Icon").AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f);

        image.SetAlpha(0.25f);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), image.Color);
    }

    [Fact]
    public void DrawCircle_writes_a_closed_circle_of_361_points_in_local_space()
    {
        var line = new GameObject("Range").AddComponent<LineRenderer>();
        var points = new Vector3[400];

        // Radius 2, width 0.1, height 0.5. The points run one per degree from 0 to 360, so the
        // last repeats the first to close the ring and the buffer needs at least 361 places.
        line.DrawCircle(ref points, 2f, 0.1f, 0.5f);

        Assert.False(line.UseWorldSpace);
        Assert.Equal((0.1f, 0.1f, 361), (line.StartWidth, line.EndWidth, line.PositionCount));
        // The circle starts on +z and turns toward +x: degree 0 is (0, 0.5, 2) and degree 90 is
        // (2, 0.5, 0).
        Assert.Equal(new Vector3(0f, 0.5f, 2f), line.GetPosition(0));
        Assert.True(Vector3.Distance(new Vector3(2f, 0.5f, 0f), line.GetPosition(90)) < 1e-5f);
        Assert.True(Vector3.Distance(line.GetPosition(0), line.GetPosition(360)) < 1e-5f);
    }

    [Fact]
    public void DrawCircle_with_too_few_points_stops_with_an_index_error_after_setting_up_the_line()
    {
        var line = new GameObject("Range").AddComponent<LineRenderer>();
        var points = new Vector3[100];

        Assert.Throws<IndexOutOfRangeException>(() => line.DrawCircle(ref points, 2f, 0.3f, 0f));
        Assert.Equal((0.3f, 361), (line.StartWidth, line.PositionCount));
        // A written first point would be (0, 0, 2). Zero shows that the overrun came before any
        // positions reached the line, although width and count were already set.
        Assert.Equal(Vector3.Zero, line.GetPosition(0));
    }
}
