/*
 * Keys the saved upgrade levels and their values.
 */
namespace Game.Scripts.Player.HeroPumping.Enums;

/// <summary>The kinds of upgrades.</summary>
public enum EPlayerUpgradeType
{
    Capacity = 0,
    MaxDepth = 1,
    MaxHealth = 2,
    FishLevel = 3,
    RaftSpeed = 4,
    /// <summary>
    /// GetValue throws for kinds above this.
    /// </summary>
    WaterSpeed = 5,
}
