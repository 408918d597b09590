using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> _proxyHits = new(64);
    // Room for more overlaps than a battle makes at once, so that a step with more of them than ever before does not
    // grow the tables in play.
    private const int PairRoom = 512;
    private List<TriggerPair> _previousPairs = new(PairRoom);
    private List<TriggerPair> _currentPairs = new(PairRoom);
    private HashSet<long> _previousKeys = new(PairRoom);
    private HashSet<long> _currentKeys = new(PairRoom);

    /// <summary>
    /// Finds every trigger's overlaps with solid colliders (static, kinematic or dynamic) of the layers it meets,
    /// through the trees of solid shapes and exact shape tests, then reports exits, enters and stays to both objects.
    /// </summary>
    private void UpdateTriggers(float dt)
    {
        // The set holds exactly the keys of the list, the pairs of two steps ago: taking them out one by one costs
        // those pairs, where clearing the set would cost the most pairs it ever held.
        for (var i = 0; i < _currentPairs.Count; i++) _currentKeys.Remove(_currentPairs[i].Key);
        _currentPairs.Clear();
        RefreshSolidTrees(dt);
        for (var i = 0; i < _colliders.Count; i++)
        {
            var trigger = _colliders[i];
            if (!trigger.IsTrigger || trigger.IsDestroyed || trigger.Shape is not { } shape || trigger.Body is not { } body) continue;
            var layer = trigger.GameObject.Layer;
            var orientation = body.Orientation;
            var position = body.Position;
            shape.CalculateBoundingBox(orientation, position, out var box);
            QuerySolids(layer, box);
            for (var h = 0; h < _proxyHits.Count; h++)
            {
                var other = ((SolidProxy)_proxyHits[h]).Collider;
                if (other.IsTrigger || other.IsDestroyed || other.Body == trigger.Body) continue;
                if (other.GameObject == trigger.GameObject || !LayersCollide(layer, other.GameObject.Layer)) continue;
                if (!Overlaps(shape, orientation, position, other)) continue;
                var key = PairKey(trigger, other);
                if (_currentKeys.Add(key)) _currentPairs.Add(new TriggerPair(trigger, other, key));
            }
        }
        _proxyHits.Clear();

        for (var i = 0; i < _previousPairs.Count; i++)
        {
            var pair = _previousPairs[i];
            if (_currentKeys.Contains(pair.Key)) continue;
            ContactDispatch.TriggerExit(pair.Trigger.GameObject, pair.Other);
            ContactDispatch.TriggerExit(pair.Other.GameObject, pair.Trigger);
        }
        for (var i = 0; i < _currentPairs.Count; i++)
        {
            var pair = _currentPairs[i];
            // A callback earlier in this pass may have switched one of the two off: it hears nothing more.
            if (pair.Trigger.World != this || pair.Other.World != this) continue;
            if (_previousKeys.Contains(pair.Key))
            {
                ContactDispatch.TriggerStay(pair.Trigger.GameObject, pair.Other);
                ContactDispatch.TriggerStay(pair.Other.GameObject, pair.Trigger);
            }
            else
            {
                ContactDispatch.TriggerEnter(pair.Trigger.GameObject, pair.Other);
                ContactDispatch.TriggerEnter(pair.Other.GameObject, pair.Trigger);
            }
        }

        (_previousPairs, _currentPairs) = (_currentPairs, _previousPairs);
        (_previousKeys, _currentKeys) = (_currentKeys, _previousKeys);
    }

    private static bool Overlaps(RigidBodyShape trigger, in JQuaternion orientation, in JVector position, Collider other)
    {
        var body = other.Body!;
        var otherOrientation = body.Orientation;
        var otherPosition = body.Position;
        return NarrowPhase.Overlap(trigger, other.Shape!, orientation, otherOrientation, position, otherPosition);
    }

    /// <summary>
    /// The trigger's id fills the high 32 bits, the other's the low: ids 5 and 7 give 21474836487.
    /// The uint cast keeps a negative id from sign-extending over the high half.
    /// </summary>
    private static long PairKey(Collider trigger, Collider other) => ((long)trigger.InstanceId << 32) | (uint)other.InstanceId;

    private readonly record struct TriggerPair(Collider Trigger, Collider Other, long Key);
}
