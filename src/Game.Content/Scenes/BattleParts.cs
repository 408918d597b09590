using Game.Scripts.BattleMode;

namespace Game.Content.Scenes;

/// <summary>What the battle builder made: the battle flow and its installer.</summary>
public sealed record BattleParts(BattleModeController Controller, BattleInstaller Installer);
