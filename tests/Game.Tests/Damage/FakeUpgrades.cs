/*
 * Serves upgrade values from a dictionary; since writing to it notifies no one, a test sets the
 * value first and then calls Raise.
 */
using System.Numerics;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.Player.HeroPumping.Interfaces;

namespace Game.Tests.Damage;

/// <summary>Upgrade values a test sets by hand; <see cref="Raise"/> announces a change.</summary>
internal sealed class FakeUpgrades : IPlayerUpgradeSettings
{
    public readonly Dictionary<EPlayerUpgradeType, float> Values = new();

    public event Action<EPlayerUpgradeType>? OnUpgrade;

    /// <summary>
    /// A kind with no entry reads as 0, and an integer T drops the fraction.
    /// </summary>
    public T GetValue<T>(EPlayerUpgradeType playerUpgradeType) where T : INumberBase<T> =>
        T.CreateTruncating(Values.GetValueOrDefault(playerUpgradeType));

    public int GetLevel(EPlayerUpgradeType type) => 0;

    public void Raise(EPlayerUpgradeType type) => OnUpgrade?.Invoke(type);
}
