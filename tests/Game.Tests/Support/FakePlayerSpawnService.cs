using Engine.Objects;
using Game.Scripts.Player;
using Game.Scripts.Player.Spawners;

namespace Game.Tests.Support;

/// <summary>A spawn service a test drives by hand: it keeps the listeners and announces what the test says.</summary>
public sealed class FakePlayerSpawnService : IPlayerSpawnService
{
    private readonly List<Action<EPlayerStates, EntityPlayer>> _listeners = new();

    public EntityPlayer? Player { get; private set; }

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<EPlayerStates, EntityPlayer> actionSpawn)
    {
        _listeners.Add(actionSpawn);
        if (Player is not null) actionSpawn(EPlayerStates.SpawnPlayer, Player);
    }

    public void RemoveListener(Action<EPlayerStates, EntityPlayer> actionSpawn) => _listeners.Remove(actionSpawn);

    /// <summary>A spawn as the real service announces it: on the raft, spawned, on the raft.</summary>
    public EntityPlayer Spawn()
    {
        Player = new GameObject("Player").AddComponent<EntityPlayer>();
        Announce(EPlayerStates.PlayerInRaft);
        Announce(EPlayerStates.SpawnPlayer);
        Announce(EPlayerStates.PlayerInRaft);
        return Player;
    }

    public void Announce(EPlayerStates state)
    {
        var player = Player ?? new GameObject("Player").AddComponent<EntityPlayer>();
        foreach (var listener in _listeners.ToArray()) listener(state, player);
    }
}
