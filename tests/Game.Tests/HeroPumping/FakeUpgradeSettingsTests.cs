/*
 * Puts the real controller of an UpgradeWorld and a FakeUpgradeSettings over the same table side
 * by side and compares what they return, throw and announce. Reads pass through Answer, which
 * turns a value or an exception into text, so one equality check covers both outcomes.
 */
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Tests.Support;

namespace Game.Tests.HeroPumping;

/// <summary>The stand-in other tests use for the upgrade settings answers as the controller does, errors included.</summary>
public class FakeUpgradeSettingsTests
{
    /// <summary>
    /// The value 6 is not a declared kind, so the comparison also covers the reads that throw.
    /// </summary>
    private static readonly EPlayerUpgradeType[] KindsAndAnUnknownOne = [.. Enum.GetValues<EPlayerUpgradeType>(), (EPlayerUpgradeType)6];

    [Theory]
    [InlineData(0)] // below the table
    [InlineData(1)]
    [InlineData(3)] // the last row
    [InlineData(4)] // beyond the table
    public void Over_the_same_table_and_levels_the_fake_reads_what_the_controller_reads(int level)
    {
        // The table has keys 1 to 3, so levels 0 and 4 fall just outside it on either side.
        using var w = new UpgradeWorld(rows: 3, savedLevels: UpgradeWorld.Levels(level, level, level, level, level, level));
        var fake = new FakeUpgradeSettings(w.Table);
        foreach (var kind in Enum.GetValues<EPlayerUpgradeType>()) fake.SetLevel(kind, level);

        foreach (var kind in KindsAndAnUnknownOne)
        {
            Assert.Equal(Answer(() => w.Upgrades.GetLevel(kind)), Answer(() => fake.GetLevel(kind)));
            Assert.Equal(Answer(() => w.Upgrades.GetValue<int>(kind)), Answer(() => fake.GetValue<int>(kind)));
            Assert.Equal(Answer(() => w.Upgrades.GetValue<float>(kind)), Answer(() => fake.GetValue<float>(kind)));
        }
    }

    [Fact]
    public void A_level_change_is_announced_with_its_kind_as_the_controller_announces_it()
    {
        using var w = new UpgradeWorld(rows: 3);
        var fake = new FakeUpgradeSettings(w.Table);
        var heard = new List<EPlayerUpgradeType>();
        fake.OnUpgrade += heard.Add;

        w.Upgrades.Upgrade(EPlayerUpgradeType.MaxDepth);
        fake.Upgrade(EPlayerUpgradeType.MaxDepth);

        // UpgradeWorld subscribes Raised when it is built, so both lists hold the same single
        // step.
        Assert.Equal(w.Raised, heard);
        Assert.Equal(w.Upgrades.GetValue<float>(EPlayerUpgradeType.MaxDepth), fake.GetValue<float>(EPlayerUpgradeType.MaxDepth));
    }

    /// <summary>
    /// Includes the exception's type and message, so the fake must fail with the same words as the
    /// controller.
    /// </summary>
    private static string Answer<T>(Func<T> read)
    {
        try
        {
            return "value " + read();
        }
        catch (Exception error)
        {
            return error.GetType().Name + ": " + error.Message;
        }
    }
}
