using Game.Scripts.Player.Spawners;

namespace Game.Content.Scenes;

/// <summary>What the player builder made: the spawn service (with the player's template) and its installer.</summary>
public sealed record PlayerParts(PlayerSpawner Spawner, PlayerInstaller Installer);
