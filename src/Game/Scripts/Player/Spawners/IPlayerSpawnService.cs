namespace Game.Scripts.Player.Spawners;

/// <summary>Tells its listeners about the player and every change of the player's state.</summary>
public interface IPlayerSpawnService
{
    /// <summary>
    /// Adds a listener; when a player exists the new listener alone is called at once with
    /// <see cref="EPlayerStates.SpawnPlayer"/>.
    /// </summary>
    void AddListener(Action<EPlayerStates, EntityPlayer> actionSpawn);

    void RemoveListener(Action<EPlayerStates, EntityPlayer> actionSpawn);
}
