namespace Game.Content.Templates.Enemies;

/// <summary>
/// One enemy raft as the designers lay it out: how many tiles long it is, where its crew stand (x along the deck
/// from the raft's centre, z the lane) and how many masts it flies.
/// </summary>
public sealed record EnemyRaftDesign(string Name, int Tiles, (float X, float Z)[] SpawnPoints, int Masts)
{
    /// <summary>Half the raft's length along x.</summary>
    public float HalfLength => Tiles * Scenes.RaftBuilder.TileSize / 2f;
}
