using Engine.Tasks;
using Game.Scripts.NPC;
using Game.Scripts.Player;
using Game.Scripts.Player.Spawners;
using Game.Scripts.ResourceController;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.ResourceController.Interfaces;
using Game.Scripts.ResourceController.LocalPlayerResources;
using Game.Scripts.Saves;
using Game.Scripts.UI.WindowManager;

/// <summary>
/// The bank: coins, wood and crystals, saved under "PlayerResources" and shown by the counters window. Wood a
/// swimmer picks up is carried instead (<see cref="PlayerResources"/>) and moves into the bank one unit per
/// interval once the player is back on the raft.
/// </summary>
public sealed partial class ResourceService : IResourceService, IDisposable
{
    private readonly WindowResources? _windowResources;
    private readonly Dictionary<EResourceType, int> _resources;
    private readonly GameSave _save;
    private readonly IPlayerSpawnService _playerSpawner;
    private readonly PlayerResources _playerResources;
    private readonly ResourceServiceSettings _settings;
    private readonly Action<EPlayerStates, EntityPlayer> _onPlayerState;
    /// <summary>
    /// Set on SpawnPlayer and null again on PlayerDead; while it is null, Add takes nothing in.
    /// </summary>
    private EntityPlayer? _player;
    private readonly WaitForSeconds _delaySpawnUi;

    public ResourceService(WindowManager windowManager, GameSave save, IPlayerSpawnService spawner,
        PlayerResources playerResources, ResourceServiceSettings settings)
    {
        ArgumentNullException.ThrowIfNull(windowManager);
        ArgumentNullException.ThrowIfNull(settings);
        _windowResources = windowManager.GetWindow<WindowResources>();
        _save = save;
        _resources = LoadBank(save);
        // The first pickup banked in play then makes nothing in the serialiser.
        save.Prepare(SaveConstants.PlayerResources, _resources);
        _playerSpawner = spawner;
        _onPlayerState = PlayerSpawnerOnOnSpawnPlayer;
        _playerSpawner.AddListener(_onPlayerState);
        _playerResources = playerResources;
        _settings = settings;
        _delaySpawnUi = new WaitForSeconds(_settings.DurationSpawnIcon);
        if (_windowResources is null) return;
        WriteCounters();
        _windowResources.Show();
    }

    /// <summary>The most of one kind the bank holds.</summary>
    public const int MaxAmount = 1_000_000_000;

    public event Action<EResourceType, int, TypeAddResource>? OnEventAddResource;

    public int GetValue(EResourceType type) => _resources.GetValueOrDefault(type);

    public bool Add(EResourceType type, int value, out int count, bool check)
    {
        if (_player is null)
        {
            count = 0;
            return false;
        }
        if (type == EResourceType.Wood && check && _player.Space == LocationSpace.Water) return Carry(value, out count);
        // A bank at its most keeps what it holds rather than wrapping round to a negative amount.
        _resources[type] = (int)Math.Min((long)_resources.GetValueOrDefault(type) + value, MaxAmount);
        OnEventAddResource?.Invoke(type, value, TypeAddResource.Global);
        Save();
        count = value;
        return true;
    }

    public bool TryRemove(EResourceType type, int value)
    {
        if (!_resources.TryGetValue(type, out var held) || held < value) return false;
        _resources[type] = held - value;
        Save();
        return true;
    }

    public bool HaveCount(EResourceType type, int value)
    {
        // Asking about a missing kind gives it an entry of 0, which the next Save writes out;
        // GetValue adds none.
        if (!_resources.TryGetValue(type, out var held))
        {
            held = 0;
            _resources[type] = held;
        }
        return held >= value;
    }

    public void Save()
    {
        _save.SetData(SaveConstants.PlayerResources, _resources);
        WriteCounters();
    }

    public void Dispose() => _playerSpawner.RemoveListener(_onPlayerState);

    /// <summary>Wood picked up in the water: carried as far as it fits, the rest reported back through the count.</summary>
    private bool Carry(int value, out int count)
    {
        count = _playerResources.GetSizeInventory();
        if (_playerResources.TryAddResource(EResourceType.Wood, value))
        {
            OnEventAddResource?.Invoke(EResourceType.Wood, value, TypeAddResource.Local);
            count = value;
            return true;
        }
        // The refused call changed nothing, so this is the room still free. With capacity 10, 7
        // carried and 5 picked up, count becomes 3, those 3 are carried, and false tells the
        // caller that 2 are left over.
        count = _playerResources.GetSizeInventory();
        if (count > 0) OnEventAddResource?.Invoke(EResourceType.Wood, count, TypeAddResource.Local);
        _playerResources.TryAddResource(EResourceType.Wood, count);
        return false;
    }

    private void WriteCounters()
    {
        if (_windowResources is null) return;
        foreach (var (kind, amount) in _resources) _windowResources.SetResource(kind, amount);
    }

    private static Dictionary<EResourceType, int> DefaultBank() => new()
    {
        [EResourceType.Coin] = 0,
        [EResourceType.Wood] = 0,
        [EResourceType.Crystals] = 0,
    };

    /// <summary>
    /// The stored bank; one that cannot be read is set aside by the save hub, and play goes on from an empty bank. An
    /// amount the game cannot hold (below 0 or above <see cref="MaxAmount"/>) becomes the nearest it can, the saved
    /// bank copied aside first.
    /// </summary>
    private static Dictionary<EResourceType, int> LoadBank(GameSave save)
    {
        var bank = save.GetData(SaveConstants.PlayerResources, DefaultBank());
        string? problem = null;
        foreach (var (kind, amount) in bank.ToArray())
        {
            var playable = Math.Clamp(amount, 0, MaxAmount);
            if (playable == amount) continue;
            problem ??= $"{kind} is {amount}, and a bank holds from 0 to {MaxAmount}";
            bank[kind] = playable;
        }
        if (problem is null) return bank;
        save.CopyAside(SaveConstants.PlayerResources, problem);
        save.SetData(SaveConstants.PlayerResources, bank);
        return bank;
    }
}
