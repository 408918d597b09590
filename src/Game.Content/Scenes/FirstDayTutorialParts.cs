using Engine.UI;

namespace Game.Content.Scenes;

/// <summary>What the first-day builder made: the tutorial and the interface layer of its widgets.</summary>
public sealed record FirstDayTutorialParts(MonoTutorialOne Tutorial, RectTransform Widgets);
