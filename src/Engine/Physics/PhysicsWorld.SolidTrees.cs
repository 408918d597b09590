using System.Numerics;
using Jitter2.Collision;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Solid shapes again, for the trigger pass alone: triggers are in no tree, so triggers near each other (shoals,
    // floating pickups) never see one another, and the pass costs the number of triggers times the solids near each.
    // A layer that some layer passes through has a tree of its own, which the triggers of those layers skip; every
    // other layer shares one tree. A tree costs a quarter of a megabyte, so there is no tree for every layer. The
    // trees track no pairs of their own.
    private const int SharedTree = Layers.Count;
    private readonly DynamicTree?[] _solidTrees = new DynamicTree?[Layers.Count + 1];
    private uint _solidLayers;
    private bool _sharedSolids;

    /// <summary>The tree of a layer's solids: its own when some layer passes through it, else the shared one.</summary>
    private int SolidTreeOf(int layer) => _ignoredLayers[layer & 31] != 0 ? layer & 31 : SharedTree;

    private void AddSolid(Collider c)
    {
        var proxy = c.SolidProxy ??= new SolidProxy(c);
        proxy.Shape = c.Shape;
        proxy.UpdateWorldBoundingBox();
        var index = SolidTreeOf(c.GameObject.Layer);
        var tree = _solidTrees[index];
        if (tree is null)
        {
            _solidTrees[index] = tree = new DynamicTree(static (_, _) => false);
            ReserveTree(tree);
        }
        tree.AddProxy(proxy, active: true);
        proxy.Layer = index;
        if (index == SharedTree) _sharedSolids = true;
        else _solidLayers |= 1u << index;
    }

    private void RemoveSolid(Collider c)
    {
        if (c.SolidProxy is not { Layer: >= 0 } proxy) return;
        var tree = _solidTrees[proxy.Layer]!;
        tree.RemoveProxy(proxy);
        if (tree.Proxies.Count == 0)
        {
            if (proxy.Layer == SharedTree) _sharedSolids = false;
            else _solidLayers &= ~(1u << proxy.Layer);
        }
        proxy.Layer = -1;
        proxy.Shape = null;
    }

    /// <summary>
    /// Moves solids whose object changed layer, or whose layer began or stopped being passed through, to their tree,
    /// then refits every tree to this step's boxes.
    /// </summary>
    private void RefreshSolidTrees(float dt)
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.SolidProxy is not { Layer: >= 0 } proxy || proxy.Layer == SolidTreeOf(c.GameObject.Layer)) continue;
            RemoveSolid(c);
            AddSolid(c);
        }
        if (_sharedSolids) _solidTrees[SharedTree]!.Update(false, dt);
        for (var layers = _solidLayers; layers != 0; layers &= layers - 1)
            _solidTrees[BitOperations.TrailingZeroCount(layers)]!.Update(false, dt);
    }

    /// <summary>Solids whose boxes meet <paramref name="box"/>, in the trees a trigger of <paramref name="layer"/> meets.</summary>
    private void QuerySolids(int layer, in Jitter2.LinearMath.JBoundingBox box)
    {
        _proxyHits.Clear();
        if (_sharedSolids) _solidTrees[SharedTree]!.Query(_proxyHits, box);
        for (var layers = _solidLayers & ~(uint)_ignoredLayers[layer & 31]; layers != 0; layers &= layers - 1)
            _solidTrees[BitOperations.TrailingZeroCount(layers)]!.Query(_proxyHits, box);
    }
}
