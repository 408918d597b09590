using Engine.Objects;
using Engine.Physics;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.ResourceController.Interfaces;

namespace Game.Scripts.CollectingResources;

/// <summary>
/// A resource in the water that the player collects by touching it: a kind and a number of units. Touching it hands
/// the units to the bank with the pickup flag set, so a swimmer carries wood and banks everything else.
/// </summary>
public abstract class CollectingResourceObject : Component
{
    // The handlers in a list of their own: the spawner, the day's layout, a bubble and a raft each listen to a pickup
    // only while it lies in the water and let go as it is taken, and a delegate's list makes a new one at every change.
    private readonly List<Action<CollectingResourceObject>> _onCollection = new(4);
    private Action<CollectingResourceObject>[] _raising = new Action<CollectingResourceObject>[4];
    private bool _isRaising;

    private EResourceType _resourceType;
    private int _count;
    private IResourceService? _resourceService;

    /// <summary>Raised with the new count whenever the count is set.</summary>
    public event Action<int>? OnChangeCount;

    /// <summary>Raised with the pickup when it is taken.</summary>
    public event Action<CollectingResourceObject>? OnCollection
    {
        add { if (value is not null) _onCollection.Add(value); }
        remove
        {
            // As a delegate does: the last one added of that handler goes.
            var at = value is null ? -1 : _onCollection.LastIndexOf(value);
            if (at >= 0) _onCollection.RemoveAt(at);
        }
    }

    /// <summary>The trigger the player touches.</summary>
    public Collider? Collider { get; set; }

    /// <summary>Pulls the pickup to a point (loot flies to the player).</summary>
    public ObjectMoveToTarget? MoveToTarget { get; set; }

    public EResourceType ResourceType
    {
        get => _resourceType;
        set
        {
            _resourceType = value;
            UpdateType(value);
        }
    }

    public int Count
    {
        get => _count;
        set => UpdateCount(value);
    }

    /// <summary>The bank this pickup pays into; none until initialised.</summary>
    protected IResourceService? ResourceService => _resourceService;

    /// <summary>Readies the pickup: its bank, its kind (and model) and its count.</summary>
    public virtual void Initialize(IResourceService resourceService, EResourceType resourceType, int count)
    {
        _resourceService = resourceService;
        _resourceType = resourceType;
        UpdateType(resourceType);
        UpdateCount(count);
    }

    /// <summary>Shows the model of the kind; nothing in the base.</summary>
    public virtual void UpdateType(EResourceType resourceType)
    {
    }

    /// <summary>The touch; the base only announces the collection.</summary>
    public virtual void Collect() => RaiseCollection();

    /// <summary>Sets the count and tells the listeners.</summary>
    public void UpdateCount(int count)
    {
        _count = count;
        OnChangeCount?.Invoke(count);
    }

    /// <summary>Calls the handlers listening when it begins, in the order they were added, as a delegate would.</summary>
    protected void RaiseCollection()
    {
        var count = _onCollection.Count;
        if (count == 0) return;
        // A handler that takes the pickup again gets a list of its own.
        var handlers = _isRaising ? new Action<CollectingResourceObject>[count] : _raising;
        if (handlers.Length < count) handlers = _raising = new Action<CollectingResourceObject>[count];
        _onCollection.CopyTo(handlers);
        var outer = _isRaising;
        _isRaising = true;
        try
        {
            for (var i = 0; i < count; i++) handlers[i](this);
        }
        finally
        {
            _isRaising = outer;
            Array.Clear(handlers, 0, count);
        }
    }

    /// <summary>Hands the units to the bank; what the bank did not take stays in the pickup. True when all were taken.</summary>
    protected bool AddToBank(IResourceService service)
    {
        if (service.Add(_resourceType, _count, out var taken, check: true)) return true;
        UpdateCount(_count - taken);
        return false;
    }

    protected override void OnDestroy() => _onCollection.Clear();
}
