/*
 * Checks which shape renderers are gathered for drawing, into which of two groups, and in what
 * order. Each test places shapes through RenderingWorld, calls CollectShapes with an eye position
 * and a view direction, and reads the opaque and translucent spans of the list. Collecting again
 * replaces what the list held before. The world is made as a field because new objects take no
 * world argument and land in the current one.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class RenderListTests : IDisposable
{
    private readonly RenderingWorld _world = new();
    private readonly RenderList _list = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Only_visible_active_enabled_live_renderers_are_gathered()
    {
        var shown = RenderingWorld.ShapeAt("Shown", Vector3.Zero);
        RenderingWorld.ShapeAt("Hidden", Vector3.Zero).Visible = false;
        RenderingWorld.ShapeAt("Disabled", Vector3.Zero).Enabled = false;
        RenderingWorld.ShapeAt("Inactive", Vector3.Zero).GameObject.SetActive(false);
        // No frame runs before the gathering, so a destroyed object has to be left out at once.
        EngineObject.Destroy(RenderingWorld.ShapeAt("Destroyed", Vector3.Zero).GameObject);

        _world.Context.Render.CollectShapes(_list, Vector3.Zero, Vector3.UnitZ);

        Assert.Equal(new[] { shown }, Renderers(_list.Opaque));
        Assert.Equal(0, _list.Translucent.Length);
    }

    [Fact]
    public void See_through_renderers_come_farthest_first_along_the_view_and_solid_ones_stay_apart()
    {
        // Made in the order near, far, middle, so the expected result can't come from creation
        // order. The solid one is farther away than the rest and still must not appear among them.
        var near = RenderingWorld.ShapeAt("Near", new Vector3(0f, 0f, 2f), translucent: true);
        var far = RenderingWorld.ShapeAt("Far", new Vector3(0f, 0f, 30f), translucent: true);
        var middle = RenderingWorld.ShapeAt("Middle", new Vector3(5f, 0f, 10f), translucent: true);
        var solid = RenderingWorld.ShapeAt("Solid", new Vector3(0f, 0f, 50f));

        _world.Context.Render.CollectShapes(_list, Vector3.Zero, Vector3.UnitZ);

        Assert.Equal(new[] { far, middle, near }, Renderers(_list.Translucent));
        Assert.Equal(new[] { solid }, Renderers(_list.Opaque));
        Assert.Equal(30f, _list.Translucent[0].Depth, 1e-4f);
    }

    [Fact]
    public void A_see_through_renderer_faded_to_clear_is_left_out_until_it_shows_again()
    {
        var faded = RenderingWorld.ShapeAt("Faded", new Vector3(0f, 0f, 5f), translucent: true);
        faded.Color = faded.Color with { A = 0f };
        var solid = RenderingWorld.ShapeAt("Solid", new Vector3(0f, 0f, 5f));
        // Clear as well, but not translucent: alpha decides nothing for a solid shape, so this one
        // stays in the list.
        solid.Color = solid.Color with { A = 0f };

        _world.Context.Render.CollectShapes(_list, Vector3.Zero, Vector3.UnitZ);
        Assert.Equal(0, _list.Translucent.Length);
        Assert.Equal(new[] { solid }, Renderers(_list.Opaque));

        faded.Color = faded.Color with { A = 0.02f };
        _world.Context.Render.CollectShapes(_list, Vector3.Zero, Vector3.UnitZ);
        Assert.Equal(new[] { faded }, Renderers(_list.Translucent));
    }

    [Fact]
    public void Renderers_of_scenes_that_are_not_loaded_are_left_out_and_a_reenabled_one_comes_back()
    {
        var old = RenderingWorld.ShapeAt("Old", Vector3.Zero);
        // From here on this is the current world, so the next shape lands in it and "Old" is left
        // behind in the first.
        using var next = new RenderingWorld();
        var current = RenderingWorld.ShapeAt("Current", Vector3.One);

        next.Context.Render.CollectShapes(_list, Vector3.Zero, Vector3.UnitZ);
        Assert.Equal(new[] { current }, Renderers(_list.Opaque));

        // Off and on again must put the renderer back once, neither losing it nor listing it
        // twice.
        current.Enabled = false;
        current.Enabled = true;
        next.Context.Render.CollectShapes(_list, Vector3.Zero, Vector3.UnitZ);
        Assert.Equal(new[] { current }, Renderers(_list.Opaque));
        // Shows that the old shape was left out because of its scene, not because it was
        // destroyed.
        Assert.False(old.IsDestroyed);
    }

    [Fact]
    public void A_renderer_carries_its_objects_world_placement()
    {
        var parent = new GameObject("Raft");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var plank = RenderingWorld.ShapeAt("Plank", Vector3.Zero);
        // Keeps the plank's local values, so that the raft's scale applies to them: 10 + 2 * 1 =
        // 12 for the origin, and one local unit further along x gives 14.
        plank.Transform.SetParent(parent.Transform, worldPositionStays: false);
        plank.Transform.LocalPosition = new Vector3(1f, 0f, 0f);

        _world.Context.Render.CollectShapes(_list, Vector3.Zero, Vector3.UnitZ);

        var item = _list.Opaque[0];
        Assert.Equal(new Vector3(12f, 0f, 0f), item.LocalToWorld.Translation);
        Assert.Equal(new Vector3(14f, 0f, 0f), Vector3.Transform(Vector3.UnitX, item.LocalToWorld));
    }

    /// <summary>
    /// Copies the renderers out, since a span can't be handed to LINQ, and an array lets xUnit
    /// compare element by element.
    /// </summary>
    private static ShapeRenderer[] Renderers(ReadOnlySpan<RenderItem> items)
    {
        var result = new ShapeRenderer[items.Length];
        for (var i = 0; i < items.Length; i++) result[i] = items[i].Renderer;
        return result;
    }
}
