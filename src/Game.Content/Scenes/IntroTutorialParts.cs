using Engine.UI;

namespace Game.Content.Scenes;

/// <summary>What the intro builder made: the tutorial component and its sail button.</summary>
public sealed record IntroTutorialParts(MonoTutorialZero Tutorial, Button SailButton);
