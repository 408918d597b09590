using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    // A ray that starts inside a shape reports a hit at (almost) zero distance; such hits are skipped.
    private const float InsideDistance = 1e-5f;

    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    /// <summary>
    /// Set by Raycast before it walks the tree; the values last until the next ray replaces them.
    /// </summary>
    private int _queryMask;
    private bool _queryTriggers;

    /// <summary>The nearest collider along a ray within <paramref name="maxDistance"/>, on the masked layers.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, LayerMask layerMask, out RaycastHit hit, bool includeTriggers = false)
    {
        hit = default;
        var length = direction.Length();
        if (length < 1e-12f || maxDistance <= 0f || float.IsNaN(length)) return false;
        var dir = direction / length;
        _queryMask = layerMask.Value;
        _queryTriggers = includeTriggers;
        var max = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        var from = origin.ToJitter();
        var way = dir.ToJitter();
        Collider? collider = null;
        var normal = JVector.Zero;
        var lambda = max;
        if (_world.DynamicTree.RayCast(from, way, max, _rayPre, _rayPost, out var proxy, out var treeNormal, out var treeLambda))
        {
            collider = ColliderOf(proxy!);
            normal = treeNormal;
            lambda = treeLambda;
        }
        // Triggers are in no tree (a collider made a trigger since the last step still is): a ray that asks for them tests each one.
        if (includeTriggers)
        {
            for (var i = 0; i < _colliders.Count; i++)
            {
                var c = _colliders[i];
                if (!c.IsTrigger || c.IsDestroyed || c.Shape is not { RigidBody: null } shape || c.Body is not { } body) continue;
                if ((_queryMask & (1 << (c.GameObject.Layer & 31))) == 0) continue;
                var orientation = body.Orientation;
                var position = body.Position;
                if (!NarrowPhase.RayCast(shape, orientation, position, from, way, out var l, out var n)) continue;
                if (l <= InsideDistance || l >= lambda) continue;
                collider = c;
                normal = n;
                lambda = l;
            }
        }
        if (collider is null) return false;
        hit = new RaycastHit(collider, origin + dir * lambda, Vector3.Normalize(normal.ToNumerics()), lambda);
        return true;
    }

    /// <summary>Answers several rays at once; <paramref name="results"/>[i] is the hit of ray i (no hit: default). Returns the number of hits.</summary>
    public int RaycastBatch(ReadOnlySpan<RaycastCommand> commands, Span<RaycastHit> results)
    {
        // Results may be longer than the commands; the entries beyond the last ray keep their old
        // content.
        if (results.Length < commands.Length) throw new ArgumentException("Give one result per ray.", nameof(results));
        var hits = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            if (Raycast(c.Origin, c.Direction, c.MaxDistance, c.LayerMask, out results[i], c.IncludeTriggers)) hits++;
        }
        return hits;
    }

    /// <summary>Colliders on the masked layers that touch a sphere, written into <paramref name="results"/>; returns how many.</summary>
    public int OverlapSphere(Vector3 center, float radius, LayerMask layerMask, Span<Collider> results, bool includeTriggers = false)
    {
        if (radius < 0f || results.IsEmpty) return 0;
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-5f));
        var c = center.ToJitter();
        var extent = new JVector(radius, radius, radius);
        var box = new JBoundingBox(c - extent, c + extent);
        _proxyHits.Clear();
        _world.DynamicTree.Query(_proxyHits, box);
        var count = 0;
        var identity = JQuaternion.Identity;
        for (var i = 0; i < _proxyHits.Count && count < results.Length; i++)
        {
            var other = ColliderOf(_proxyHits[i]);
            if (other is null || other.IsDestroyed || (other.IsTrigger && !includeTriggers) || (layerMask.Value & (1 << other.GameObject.Layer)) == 0) continue;
            var body = other.Body!;
            var ori = body.Orientation;
            var pos = body.Position;
            if (NarrowPhase.Overlap(sphere, other.Shape!, identity, ori, c, pos)) results[count++] = other;
        }
        _proxyHits.Clear();
        // Triggers are in no tree (a collider made a trigger since the last step still is): a query that asks for them tests each one.
        for (var i = 0; includeTriggers && i < _colliders.Count && count < results.Length; i++)
        {
            var other = _colliders[i];
            if (!other.IsTrigger || other.IsDestroyed || other.Shape is not { RigidBody: null } shape || other.Body is not { } body) continue;
            if ((layerMask.Value & (1 << other.GameObject.Layer)) == 0) continue;
            var ori = body.Orientation;
            var pos = body.Position;
            shape.CalculateBoundingBox(ori, pos, out var bounds);
            if (JBoundingBox.Disjoint(bounds, box)) continue;
            if (NarrowPhase.Overlap(sphere, shape, identity, ori, c, pos)) results[count++] = other;
        }
        return count;
    }

    private bool RayPreFilter(IDynamicTreeProxy proxy)
    {
        var c = ColliderOf(proxy);
        // Layer n passes when bit n of the mask is set; a mask of 33 (1 + 32) lets layers 0 and 5
        // through.
        return c is not null && !c.IsDestroyed && (!c.IsTrigger || _queryTriggers) && (_queryMask & (1 << (c.GameObject.Layer & 31))) != 0;
    }

    /// <summary>
    /// Lambda can be compared with a distance here because Raycast passes a unit direction.
    /// </summary>
    private bool RayPostFilter(DynamicTree.RayCastResult result) => result.Lambda > InsideDistance;
}
