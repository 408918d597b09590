using Engine.Navigation;
using Game.Scripts.NPC;
using Game.Scripts.NPC.Spawners;

namespace Game.Content.Scenes;

/// <summary>What the fish builder made: the spawner, the habitat, the fish's water and the installer.</summary>
public sealed record FishParts(FishSpawner Spawner, FishHabitat Habitat, NavigationSurface Navigation, FishInstaller Installer);
