using Engine.Objects;
using Game.Scripts.Raft.BuildSystem;

namespace Game.Scripts.Raft;

/// <summary>A tile object of the raft's layout.</summary>
public sealed class TileConstructor : Component
{
    /// <summary>The tile's buildable component.</summary>
    public TileBuild? Build { get; set; }
}
