/*
 * Wires a spawner that holds the player template to an installer that also carries the spawn point
 * and camera type.
 */
using System.Numerics;
using Game.Content.Templates;
using Game.Scripts.CameraSystem.Enums;
using Game.Scripts.Player.Spawners;

namespace Game.Content.Scenes;

/// <summary>The level's spawn service: players appear on the raft's deck, seen by the player camera.</summary>
public static class LevelPlayer
{
    /// <summary>
    /// Call between the interface and battle builders, since object order decides which subscriber
    /// hears a window's button first.
    /// </summary>
    public static PlayerParts Build(LevelBuild level)
    {
        var spawner = level.Root("PlayerSpawner").AddComponent<PlayerSpawner>();
        spawner.PrefabPlayer = PlayerTemplate.Create();
        var installer = level.AddInstaller<PlayerInstaller>();
        installer._playerSpawner = spawner;
        // Height follows RaftBuilder.DeckHeight, so a changed deck moves the spawn point too; X
        // and Z stay 0.
        installer._playerSpawnerSettings = new SerializablePlayerSpawnerSettings
        {
            SpawnPosition = new Vector3(0f, RaftBuilder.DeckHeight, 0f),
            CameraType = ECameraType.PlayerCamera,
        };
        return new PlayerParts(spawner, installer);
    }
}
