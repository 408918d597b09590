namespace Game.Scripts.Player.Spawners;

/// <summary>What the player-state callback announces; NotPlayer and PlayerInBattle are never announced.</summary>
public enum EPlayerStates
{
    NotPlayer = 0,
    SpawnPlayer = 1,
    PlayerInRaft = 2,
    PlayerInWater = 3,
    PlayerInBattle = 4,
    PlayerDead = 5,
    PlayerDeadInRaft = 6,
    PlayerDeadInWater = 7,
}
