using System.Numerics;
using Engine.Loop;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>
/// The physics of one run: bodies and colliders over the physics library's world, stepped once per fixed step.
/// A step pushes moved transforms into the bodies, simulates, writes dynamic bodies back to their transforms,
/// then reports new solid contacts and trigger overlaps. A run made with physics has one, stepped by its loop; a
/// test may make one of its own and step it by hand.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    private readonly World _world;
    private readonly List<Collider> _colliders = new(256);
    private readonly List<Rigidbody> _bodies = new(64);
    private readonly Dictionary<ulong, Collider> _colliderByShape = new(256);
    private readonly int[] _ignoredLayers = new int[Layers.Count];
    private readonly FrameLoop? _loop;
    private bool _disposed;

    public PhysicsWorld()
    {
        _world = new World { Gravity = new Vector3(0f, -9.81f, 0f).ToJitter(), BroadPhaseFilter = new PairFilter(this) };
        // The same rule, applied where the library first pairs shapes up: pairs that could never touch (a trigger
        // with anything, layers that pass through each other) are then never tracked as their boxes move. A layer
        // rule changed while two shapes overlap takes effect once their boxes have parted.
        var filter = new PairFilter(this);
        _world.DynamicTree.Filter = (a, b) => World.DefaultDynamicTreeFilter(a, b) && filter.Filter(a, b);
        _onBeginCollide = OnBeginCollide;
        _rayPre = RayPreFilter;
        _rayPost = RayPostFilter;
        ReserveWorldTables();
    }

    /// <summary>The world of a run, stepped by its frame loop's fixed steps.</summary>
    internal PhysicsWorld(FrameLoop loop) : this() => _loop = loop;

    /// <summary>The clock of the loop that steps this world; none for a world a test steps by hand.</summary>
    internal FrameClock? Clock => _loop?.Clock;

    /// <summary>Gravity for dynamic bodies that use it, in metres per second squared.</summary>
    public Vector3 Gravity { get => _world.Gravity.ToNumerics(); set => _world.Gravity = value.ToJitter(); }

    /// <summary>Bodies of this world that interpolate; drawing skips its search when there are none.</summary>
    internal int InterpolatingCount;

    /// <summary>Colliders switched on in this world.</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>Makes pairs of the two layers pass through each other (or collide again).</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if ((uint)layerA >= Layers.Count || (uint)layerB >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(layerA), "A layer number lies in 0..31.");
        if (ignore)
        {
            _ignoredLayers[layerA] |= 1 << layerB;
            _ignoredLayers[layerB] |= 1 << layerA;
        }
        else
        {
            _ignoredLayers[layerA] &= ~(1 << layerB);
            _ignoredLayers[layerB] &= ~(1 << layerA);
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) =>
        (uint)layerA < Layers.Count && (uint)layerB < Layers.Count && (_ignoredLayers[layerA] & (1 << layerB)) != 0;

    /// <summary>One fixed step of the loop's fixed delta time.</summary>
    public void Step() => Step(_loop?.Clock.FixedDeltaTime ?? FrameLoop.Current.Clock.FixedDeltaTime);

    /// <summary>One step of <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        if (_disposed || dt <= 0f) return;
        SyncBindings();
        PushBodies(dt);
        PushColliders();
        _world.Step(dt, false);
        PullBodies();
        DispatchContacts();
        UpdateTriggers(dt);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        for (var i = _bodies.Count - 1; i >= 0; i--) Unregister(_bodies[i]);
        for (var i = _colliders.Count - 1; i >= 0; i--) Unregister(_colliders[i]);
        _world.Dispose();
    }

    internal bool LayersCollide(int layerA, int layerB) => (_ignoredLayers[layerA & 31] & (1 << (layerB & 31))) == 0;

    internal Collider? ColliderOf(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && _colliderByShape.TryGetValue(shape.ShapeId, out var c) ? c : null;

    /// <summary>Solid pairs only, of layers that collide.</summary>
    private sealed class PairFilter(PhysicsWorld owner) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            var a = owner.ColliderOf(proxyA);
            var b = owner.ColliderOf(proxyB);
            if (a is null || b is null) return true;
            if (a.IsTrigger || b.IsTrigger) return false;
            return owner.LayersTouch(a.GameObject.Layer, b.GameObject.Layer);
        }
    }
}
