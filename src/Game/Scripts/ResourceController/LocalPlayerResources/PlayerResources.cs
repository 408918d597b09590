using Engine.Objects;
using Game.Scripts.Player;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.Player.HeroPumping.Interfaces;
using Game.Scripts.Player.PlayerController.PlayerStates;
using Game.Scripts.Player.Spawners;
using Game.Scripts.Player.StateMachine;
using Game.Scripts.ResourceController.Enums;

namespace Game.Scripts.ResourceController.LocalPlayerResources;

/// <summary>
/// What the player carries: wood picked up in the water, up to the capacity upgrade's value over all kinds. Shown by
/// the counter over the player, which fades in while swimming and out on the raft. Never saved.
/// </summary>
public sealed class PlayerResources : IDisposable
{
    private readonly IPlayerSpawnService _playerSpawner;
    private readonly Action<EPlayerStates, EntityPlayer> _onPlayerState;
    private readonly Action<EntityState?, Entity?> _onEnterState;
    private readonly Action<EPlayerUpgradeType> _onUpgrade;
    private EntityPlayer? _player;
    private PlayerResourceView? _view;
    // Room for every kind from the start, so the first unit carried in play makes nothing.
    private static readonly int KindsCount = Enum.GetValues<EResourceType>().Length;
    private readonly Dictionary<EResourceType, int> _resources = new(KindsCount);

    // The kinds in the order they were first carried; an entry, once made, stays.
    private readonly List<EResourceType> _order = new(KindsCount);
    private int _maxCountResource;
    private readonly IPlayerUpgradeSettings _upgradeController;

    public PlayerResources(IPlayerSpawnService playerSpawner, IPlayerUpgradeSettings upgradeController)
    {
        _playerSpawner = playerSpawner;
        _upgradeController = upgradeController;
        _onPlayerState = PlayerSpawnerOnOnSpawnPlayer;
        _onEnterState = StateMachineOnOnEnterState;
        _onUpgrade = ValidateCapacity;
        _playerSpawner.AddListener(_onPlayerState);
        _upgradeController.OnUpgrade += _onUpgrade;
    }

    /// <summary>The carried amounts by kind.</summary>
    public IReadOnlyDictionary<EResourceType, int> Resources => _resources;

    /// <summary>How many kinds have an entry.</summary>
    public int KindCount => _order.Count;

    /// <summary>The capacity: how many units may be carried over all kinds.</summary>
    public int Capacity => _maxCountResource;

    /// <summary>The kind of the entry at <paramref name="index"/>, in the order kinds were first carried.</summary>
    public EResourceType KindAt(int index) => _order[index];

    /// <summary>Adds the units when they all fit; otherwise flashes the counter and changes nothing.</summary>
    public bool TryAddResource(EResourceType type, int count)
    {
        if (Total() + count > _maxCountResource)
        {
            _view?.PlayFail();
            return false;
        }
        if (!_resources.ContainsKey(type))
        {
            _resources[type] = 0;
            _order.Add(type);
        }
        _resources[type] += count;
        RefreshView();
        return true;
    }

    /// <summary>The free room; negative while more is carried than the capacity allows.</summary>
    public int GetSizeInventory() => _maxCountResource - Total();

    public void RemoveResource(EResourceType type, int count)
    {
        if (!_resources.TryGetValue(type, out var held) || held < count) return;
        _resources[type] = held - count;
        RefreshView();
    }

    public bool HaveResource(EResourceType type, int count) => _resources.TryGetValue(type, out var held) && held >= count;

    public bool TryGetResources(EResourceType type, out int count) => _resources.TryGetValue(type, out count);

    public void Initialize(int maxCountResources)
    {
        _maxCountResource = maxCountResources;
        RefreshView();
    }

    public void Dispose()
    {
        _playerSpawner.RemoveListener(_onPlayerState);
        _upgradeController.OnUpgrade -= _onUpgrade;
        Unwatch();
    }

    private void PlayerSpawnerOnOnSpawnPlayer(EPlayerStates state, EntityPlayer player)
    {
        Unwatch();
        _player = player;
        _view = player.PlayerResources;
        if (player.StateMachine is { } machine) machine.OnEnterState += _onEnterState;
        _maxCountResource = _upgradeController.GetValue<int>(EPlayerUpgradeType.Capacity);
        RefreshView();
    }

    private void Unwatch()
    {
        if (EngineObject.Exists(_player) && _player!.StateMachine is { } machine) machine.OnEnterState -= _onEnterState;
    }

    private void StateMachineOnOnEnterState(EntityState? state, Entity? entity)
    {
        // A dead body carries nothing worth a label.
        if (state is PlayerPlotState or PlayerDeathInWater or PlayerDeathInGround) _view?.Hide();
        else if (state is PlayerWaterState) _view?.Show();
    }

    private void ValidateCapacity(EPlayerUpgradeType type)
    {
        if (type != EPlayerUpgradeType.Capacity) return;
        _maxCountResource = _upgradeController.GetValue<int>(EPlayerUpgradeType.Capacity);
        RefreshView();
    }

    private void RefreshView()
    {
        if (EngineObject.Exists(_view)) _view!.SetCount(Total(), _maxCountResource);
    }

    private int Total()
    {
        var total = 0;
        foreach (var amount in _resources.Values) total += amount;
        return total;
    }
}
