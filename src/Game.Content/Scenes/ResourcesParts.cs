namespace Game.Content.Scenes;

/// <summary>What the resources builder made: its installer and the floating-resource layout.</summary>
public sealed record ResourcesParts(ResourcesInstaller Installer, ResourceSpawnerController Floating);
