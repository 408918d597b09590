using Game.Scripts.Player.HeroPumping.Enums;

namespace Game.Scripts.Player.HeroPumping.Interfaces;

/// <summary>The purchase side of the upgrades.</summary>
public interface IPlayerUpgradeService
{
    /// <summary>True when the capacity level cannot rise any further; it alone decides for the combined purchase.</summary>
    bool IsMaxLevel { get; }

    /// <summary>True when the kind stands at the table's last row: no step or purchase raises it further.</summary>
    bool IsAtLastLevel(EPlayerUpgradeType type);

    /// <summary>Raises every listed kind not at its last row by one level, unless <see cref="IsMaxLevel"/>; saves once.</summary>
    void Upgrade(EPlayerUpgradeType[] upgradeTypes);

    /// <summary>One step up, or to the given level; false (and no change) when that would leave the table.</summary>
    bool Upgrade(EPlayerUpgradeType type, int? value = null);
}
