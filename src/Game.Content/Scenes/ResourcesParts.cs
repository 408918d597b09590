namespace Game.Content.Scenes;

/// <summary>What the resources builder made: its installer.</summary>
public sealed record ResourcesParts(ResourcesInstaller Installer);
