using Engine.Injection;
using Game.Scripts.Player.Spawners;

/// <summary>The player subsystem of a level: where players appear and the service that spawns them.</summary>
public sealed class PlayerInstaller : MonoInstaller
{
    /// <summary>Where the level's players appear and which camera they start with.</summary>
    public SerializablePlayerSpawnerSettings _playerSpawnerSettings { get; set; } = new();

    /// <summary>The level's spawn service.</summary>
    public PlayerSpawner? _playerSpawner { get; set; }

    public override void InstallBindings(DiContainer container)
    {
        container.BindInstance(_playerSpawnerSettings with { }, typeof(SerializablePlayerSpawnerSettings));
        if (_playerSpawner is not null) container.BindInstance(_playerSpawner, typeof(IPlayerSpawnService));
    }
}
