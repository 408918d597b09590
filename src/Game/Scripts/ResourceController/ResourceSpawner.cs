using System.Numerics;
using Engine.Objects;
using Game.Scripts.CollectingResources;
using Game.Scripts.Player;
using Game.Scripts.Player.Spawners;
using Game.Scripts.Pool;
using Game.Scripts.ResourceController;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.ResourceController.Interfaces;
using Game.Scripts.ResourceController.LocalPlayerResources;

/// <summary>
/// Hands out pooled, ready pickups (the day's layout, loot, dropped wood), optionally in a bubble, and drops the
/// carried wood in a bubble where a swimmer dies.
/// </summary>
public sealed class ResourceSpawner : IDisposable
{
    /// <summary>How many pickups and bubbles each pool makes up front.</summary>
    public const int PreloadCount = 10;

    private readonly IPlayerSpawnService _playerSpawner;
    private readonly PlayerResources _playerResources;
    private readonly IResourceService _resourceService;
    private readonly ResourcesPrefabs _bubblePrefab;
    private readonly PoolObjects<BubbleCollectable> _poolBubbles;
    private readonly PoolObjects<CollectingResourceObject> _poolResources;
    private readonly Transform _resourcesRoot;
    private readonly Action<EPlayerStates, EntityPlayer> _onPlayerState;
    private readonly List<CollectingResourceObject> _loot = new();
    private readonly Action<CollectingResourceObject> _onLootCollected;

    public ResourceSpawner(ResourcesPrefabs bubblePrefab, IResourceService resourceService, PlayerResources playerResources,
        IPlayerSpawnService playerSpawner)
    {
        ArgumentNullException.ThrowIfNull(bubblePrefab);
        _bubblePrefab = bubblePrefab with { };
        _resourceService = resourceService;
        _playerResources = playerResources;
        _playerSpawner = playerSpawner;
        var bubble = _bubblePrefab.PrefabBubble ?? throw new InvalidOperationException("The resource templates have no bubble (ResourcesPrefabs.PrefabBubble).");
        var pickup = _bubblePrefab.PrefabResource ?? throw new InvalidOperationException("The resource templates have no pickup (ResourcesPrefabs.PrefabResource).");
        _poolBubbles = new PoolObjects<BubbleCollectable>(bubble, new GameObject("PoolBubbles").Transform, PreloadCount);
        _resourcesRoot = new GameObject("PoolResources").Transform;
        _poolResources = new PoolObjects<CollectingResourceObject>(pickup, _resourcesRoot, PreloadCount);
        _onPlayerState = ValidateStates;
        _onLootCollected = LootCollected;
        _playerSpawner.AddListener(_onPlayerState);
    }

    /// <summary>Every pickup the pool has made.</summary>
    public IReadOnlyList<CollectingResourceObject> Pickups => _poolResources.Objects;

    /// <summary>Every bubble the pool has made.</summary>
    public IReadOnlyList<BubbleCollectable> Bubbles => _poolBubbles.Objects;

    /// <summary>A free pickup of <paramref name="count"/> units of the kind at the position, active; in a new bubble when asked.</summary>
    public CollectingResourceObject SpawnItem(Vector3 position, EResourceType resourceType, int count, bool setToBubble)
    {
        var pickup = Ready(_poolResources.GetFree(), position, resourceType, count);
        if (setToBubble) CreateBubble(position).SetItem(pickup);
        pickup.GameObject.SetActive(true);
        return pickup;
    }

    /// <summary>Battle loot: a free pickup like <see cref="SpawnItem"/>, which lies in the world until its day ends.</summary>
    public CollectingResourceObject SpawnLoot(Vector3 position, EResourceType resourceType, int count)
    {
        var pickup = SpawnItem(position, resourceType, count, setToBubble: false);
        pickup.OnCollection += _onLootCollected;
        _loot.Add(pickup);
        return pickup;
    }

    /// <summary>Battle loot lying in the world, not yet collected.</summary>
    public IReadOnlyList<CollectingResourceObject> Loot => _loot;

    /// <summary>
    /// The day is over: battle loot and dropped wood in bubbles that nobody collected go back to their pools, so day
    /// after day leaves no pickups behind. Loot still flying to the player is kept until it arrives.
    /// </summary>
    public void ReturnLeftovers()
    {
        var bubbles = _poolBubbles.Objects;
        for (var i = 0; i < bubbles.Count; i++)
        {
            var bubble = bubbles[i];
            if (!EngineObject.Exists(bubble) || !bubble.GameObject.ActiveSelf) continue;
            var held = bubble.Resource;
            bubble.GameObject.SetActive(false);
            if (EngineObject.Exists(held)) held.GameObject.SetActive(false);
        }
        var kept = 0;
        for (var i = 0; i < _loot.Count; i++)
        {
            var pickup = _loot[i];
            if (!EngineObject.Exists(pickup)) continue;
            if (pickup.GameObject.ActiveSelf && pickup.MoveToTarget is { IsMoving: true })
            {
                _loot[kept++] = pickup;
                continue;
            }
            pickup.OnCollection -= _onLootCollected;
            pickup.GameObject.SetActive(false);
        }
        _loot.RemoveRange(kept, _loot.Count - kept);
    }

    private void LootCollected(CollectingResourceObject pickup)
    {
        pickup.OnCollection -= _onLootCollected;
        _loot.Remove(pickup);
    }

    /// <summary>Initialises a pickup of this pool for new use and places it, under its pool and at its own size.</summary>
    internal CollectingResourceObject Ready(CollectingResourceObject pickup, Vector3 position, EResourceType resourceType, int count)
    {
        pickup.Initialize(_resourceService, resourceType, count);
        // A pickup that sat in a bubble before comes back at its own size, under its pool.
        if (!ReferenceEquals(pickup.Transform.Parent, _resourcesRoot)) pickup.Transform.SetParent(_resourcesRoot, false);
        pickup.Transform.LocalScale = Vector3.One;
        pickup.Transform.Position = position;
        return pickup;
    }

    /// <summary>A free bubble at the position, active.</summary>
    public BubbleCollectable CreateBubble(Vector3 position)
    {
        var bubble = _poolBubbles.GetFree();
        bubble.Transform.Position = position;
        bubble.GameObject.SetActive(true);
        return bubble;
    }

    public void Dispose() => _playerSpawner.RemoveListener(_onPlayerState);

    /// <summary>A death in the water drops all carried wood as one pickup in a bubble where the player died.</summary>
    private void ValidateStates(EPlayerStates state, EntityPlayer entity)
    {
        if (state != EPlayerStates.PlayerDeadInWater) return;
        if (!_playerResources.TryGetResources(EResourceType.Wood, out var wood) || wood <= 0) return;
        SpawnItem(entity.Transform.Position, EResourceType.Wood, wood, setToBubble: true);
        _playerResources.RemoveResource(EResourceType.Wood, wood);
    }
}
