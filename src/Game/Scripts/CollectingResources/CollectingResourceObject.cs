using Engine.Objects;
using Engine.Physics;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.ResourceController.Interfaces;
using Game.Scripts.Utils;

namespace Game.Scripts.CollectingResources;

/// <summary>
/// A resource in the water that the player collects by touching it: a kind and a number of units. Touching it hands
/// the units to the bank with the pickup flag set, so a swimmer carries wood and banks everything else.
/// </summary>
public abstract class CollectingResourceObject : Component
{
    // Listeners join a pickup as it lies in the water and leave as it is taken: a list that makes nothing at either.
    private readonly HandlerList<CollectingResourceObject> _onCollection = new();

    private EResourceType _resourceType;
    private int _count;
    private IResourceService? _resourceService;

    /// <summary>Raised with the new count whenever the count is set.</summary>
    public event Action<int>? OnChangeCount;

    /// <summary>Raised with the pickup when it is taken.</summary>
    public event Action<CollectingResourceObject>? OnCollection
    {
        add => _onCollection.Add(value);
        remove => _onCollection.Remove(value);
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

    protected void RaiseCollection() => _onCollection.Raise(this);

    /// <summary>Hands the units to the bank; what the bank did not take stays in the pickup. True when all were taken.</summary>
    protected bool AddToBank(IResourceService service)
    {
        if (service.Add(_resourceType, _count, out var taken, check: true)) return true;
        UpdateCount(_count - taken);
        return false;
    }

    protected override void OnDestroy() => _onCollection.Clear();
}
