using System.Numerics;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>
/// The renderers to draw this frame: every visible, active and enabled shape in the loaded scenes, solid ones first,
/// see-through ones farthest first (those wholly clear are left out). Gathering reuses its buffers and allocates nothing once they have grown.
/// </summary>
public sealed class RenderList
{
    // Made once: sorting with a comparer object would wrap it in a new delegate on every call.
    private static readonly Comparison<RenderItem> FarthestFirst = CompareFarthestFirst;

    private RenderItem[] _opaque = new RenderItem[256];
    private RenderItem[] _translucent = new RenderItem[64];
    private int _opaqueCount;
    private int _translucentCount;

    public ReadOnlySpan<RenderItem> Opaque => _opaque.AsSpan(0, _opaqueCount);

    /// <summary>See-through renderers, farthest from the viewer first.</summary>
    public ReadOnlySpan<RenderItem> Translucent => _translucent.AsSpan(0, _translucentCount);

    /// <summary>Gathers the renderers of a run's loaded scenes for a viewer at a position looking along a direction.</summary>
    internal void Collect(RenderRegistry registry, Engine.Physics.PhysicsWorld? physics, Vector3 viewPosition, Vector3 viewForward)
    {
        _opaqueCount = 0;
        _translucentCount = 0;
        var registered = registry.Shapes;
        // Room for every renderer at once: doubling step by step while a level's first thousand shapes are
        // gathered would leave each smaller buffer behind.
        if (_opaque.Length < registered.Count) _opaque = new RenderItem[Math.Max(registered.Count, _opaque.Length * 2)];
        for (var i = 0; i < registered.Count; i++)
        {
            var r = registered[i];
            if (!r.Visible || !r.IsActiveAndEnabled || !IsInLoadedScene(r)) continue;
            // A see-through shape with no alpha left (faded out, or not yet faded in) shows nothing: drawn, it would
            // cost its pixels, and the haze or the water over it would lay their colour where nothing is.
            if (r.Translucent && r.Color.A <= 0f) continue;
            // An interpolating body is drawn between its last two fixed-step poses.
            var world = Engine.Physics.Rigidbody.RenderMatrix(r.Transform, physics);
            var depth = Vector3.Dot(world.Translation - viewPosition, viewForward);
            if (r.Translucent) Append(ref _translucent, ref _translucentCount, new RenderItem(r, world, depth));
            else Append(ref _opaque, ref _opaqueCount, new RenderItem(r, world, depth));
        }
        _translucent.AsSpan(0, _translucentCount).Sort(FarthestFirst);
    }

    /// <summary>True for a live component of its run's active or persistent scene.</summary>
    internal static bool IsInLoadedScene(Component c)
    {
        if (c.IsDestroyed) return false;
        var scene = c.GameObject.Scene;
        return scene is not null && c.GameObject.World.Scenes is { } scenes && scenes.IsShown(scene);
    }

    internal static void Register(ShapeRenderer r)
    {
        if (r.RegistryIndex >= 0) return;
        var registered = r.GameObject.World.Get<RenderRegistry>().Shapes;
        r.RegistryIndex = registered.Count;
        registered.Add(r);
    }

    internal static void Unregister(ShapeRenderer r)
    {
        var index = r.RegistryIndex;
        if (index < 0) return;
        // Swap-remove: the last renderer takes the freed slot.
        var registered = r.GameObject.World.Get<RenderRegistry>().Shapes;
        var last = registered.Count - 1;
        var moved = registered[last];
        registered[index] = moved;
        moved.RegistryIndex = index;
        registered.RemoveAt(last);
        r.RegistryIndex = -1;
    }

    private static void Append(ref RenderItem[] items, ref int count, in RenderItem item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count++] = item;
    }

    private static int CompareFarthestFirst(RenderItem a, RenderItem b)
    {
        var byDepth = b.Depth.CompareTo(a.Depth);
        return byDepth != 0 ? byDepth : a.Renderer.InstanceId.CompareTo(b.Renderer.InstanceId);
    }
}
