namespace Game.Scripts.Player.EntityGame;

/// <summary>The kind of an entity; a combination serves as a target mask.</summary>
[Flags]
public enum EntityType
{
    Player = 1,
    Fish = 2,
    Pirate = 4,
    TileRaft = 8,
}
