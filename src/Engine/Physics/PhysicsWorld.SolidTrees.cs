using System.Numerics;
using Jitter2.Collision;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Solid shapes again, in a tree per layer of their object, for the trigger pass alone: a trigger searches only
    // the trees of layers it meets, so triggers near each other (shoals, floating pickups) never see one another and
    // the pass costs the number of triggers times the solids near each. The trees track no pairs of their own.
    private readonly DynamicTree?[] _solidTrees = new DynamicTree?[Layers.Count];
    private uint _solidLayers;

    private void AddSolid(Collider c)
    {
        var proxy = c.SolidProxy ??= new SolidProxy(c);
        proxy.Shape = c.Shape;
        proxy.UpdateWorldBoundingBox();
        var layer = c.GameObject.Layer & 31;
        var tree = _solidTrees[layer] ??= new DynamicTree(static (_, _) => false);
        tree.AddProxy(proxy, active: true);
        proxy.Layer = layer;
        _solidLayers |= 1u << layer;
    }

    private void RemoveSolid(Collider c)
    {
        if (c.SolidProxy is not { Layer: >= 0 } proxy) return;
        var tree = _solidTrees[proxy.Layer]!;
        tree.RemoveProxy(proxy);
        if (tree.Proxies.Count == 0) _solidLayers &= ~(1u << proxy.Layer);
        proxy.Layer = -1;
        proxy.Shape = null;
    }

    /// <summary>Moves solids whose object changed layer to that layer's tree, then refits every tree to this step's boxes.</summary>
    private void RefreshSolidTrees(float dt)
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.SolidProxy is not { Layer: >= 0 } proxy || proxy.Layer == (c.GameObject.Layer & 31)) continue;
            RemoveSolid(c);
            AddSolid(c);
        }
        for (var layers = _solidLayers; layers != 0; layers &= layers - 1)
            _solidTrees[BitOperations.TrailingZeroCount(layers)]!.Update(false, dt);
    }
}
