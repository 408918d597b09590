using System.Numerics;
using Game.Scripts.CameraSystem.Enums;

namespace Game.Scripts.Player.Spawners;

/// <summary>Where every new player appears and which camera a spawn makes active; designer data on the level installer.</summary>
public sealed record SerializablePlayerSpawnerSettings
{
    /// <summary>The world position of every new player.</summary>
    public Vector3 SpawnPosition { get; set; }

    /// <summary>The camera made active at each spawn.</summary>
    public ECameraType CameraType { get; set; }
}
