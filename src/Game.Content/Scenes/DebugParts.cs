using Engine.Objects;

namespace Game.Content.Scenes;

/// <summary>What the debug builder made: the object that carries the debug keys.</summary>
public sealed record DebugParts(GameObject Hooks);
