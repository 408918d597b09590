using Engine.Objects;

namespace Game.Scripts.Raft.BuildSystem;

/// <summary>The buildable side of a raft tile: whether it is locked, open for building or built.</summary>
public sealed class TileBuild : Component
{
    /// <summary>The tile's build state; a starting tile is built.</summary>
    public BuildState State { get; set; }
}
