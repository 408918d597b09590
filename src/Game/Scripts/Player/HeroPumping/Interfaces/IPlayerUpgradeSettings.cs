using System.Numerics;
using Game.Scripts.Player.HeroPumping.Enums;

namespace Game.Scripts.Player.HeroPumping.Interfaces;

/// <summary>The read side of the upgrades: each kind's level, its value at that level and the change event.</summary>
public interface IPlayerUpgradeSettings
{
    /// <summary>Raised with the kind whose level changed.</summary>
    event Action<EPlayerUpgradeType>? OnUpgrade;

    /// <summary>The kind's value at its current level, converted to T; fails when that level has no values.</summary>
    T GetValue<T>(EPlayerUpgradeType playerUpgradeType) where T : INumberBase<T>;

    /// <summary>The kind's current level.</summary>
    int GetLevel(EPlayerUpgradeType type);
}
