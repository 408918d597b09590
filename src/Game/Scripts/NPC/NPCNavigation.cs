using Engine.Objects;
using System.Numerics;
using Game.Scripts.Player;
using Game.Scripts.Raft;

/// <summary>How the crew of every enemy raft finds the player: battle mode keeps <see cref="Player"/> current.</summary>
public sealed class NPCNavigation
{
    private readonly RaftConstructor? _raftConstructor;

    public NPCNavigation(RaftConstructor? raftConstructor) => _raftConstructor = raftConstructor;

    /// <summary>The player's raft, kept for the crew's later use.</summary>
    public RaftConstructor? RaftConstructor => _raftConstructor;

    /// <summary>The last spawned player.</summary>
    public EntityPlayer? Player { get; set; }

    /// <summary>The player's current world position; the origin while there is none.</summary>
    public Vector3 GetRoute => Player is { } player && EngineObject.Exists(player) ? player.Transform.Position : Vector3.Zero;
}
