using Engine.Objects;
using Game.Scripts.Raft;

namespace Game.Content.Scenes;

/// <summary>What the raft builder made: the raft's object, its layout of tiles and the raft's installer.</summary>
public sealed record RaftParts(GameObject Raft, RaftConstructor Layout, RaftInstaller Installer);
