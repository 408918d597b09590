using Engine.Objects;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Marks the interface rectangle that world-anchored elements made outside the interface (a bar built into a
/// creature's template) move onto when they start. The layer enabled last, of those alive in a loaded scene, is
/// the current one.
/// </summary>
public sealed class WorldAnchorLayer : Component
{
    /// <summary>The layer of <paramref name="world"/>'s run enabled last that is still live; none when there is no layer.</summary>
    internal static WorldAnchorLayer? LiveIn(ObjectWorld world)
    {
        var live = world.Get<InterfaceState>().AnchorLayers;
        for (var i = live.Count - 1; i >= 0; i--)
        {
            var layer = live[i];
            if (layer.IsDestroyed || !layer.IsActiveAndEnabled) continue;
            if (world.Scenes is null || RenderList.IsInLoadedScene(layer)) return layer;
        }
        return null;
    }

    protected internal override void OnEnable()
    {
        var live = GameObject.World.Get<InterfaceState>().AnchorLayers;
        live.Remove(this);
        live.Add(this);
    }

    protected internal override void OnDisable() => GameObject.World.Get<InterfaceState>().AnchorLayers.Remove(this);

    protected internal override void OnDestroy() => GameObject.World.Get<InterfaceState>().AnchorLayers.Remove(this);
}
