/*
 * Checks the upgrade table, first through small tables that UpgradeWorld writes as JSON, then
 * through a deliberately incomplete row, and last through the table shipped in the Configs
 * directory beside the test binaries. InitializeDictionary fills the lookup by level from
 * LevelUpgradesPairs, so tests that change the array or load the shipped table call it before
 * GetValue.
 */
using Engine.Resources;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.Player.HeroPumping.Structs;

namespace Game.Tests.HeroPumping;

public class PlayerUpgradesConfigTests
{
    [Fact]
    public void The_first_row_of_a_level_wins_and_steps_stop_at_the_highest_level_with_a_row()
    {
        // Keys 1, 2, 2, 3: four pairs but only three levels, so a capacity of 3 is the maximum.
        using var w = new UpgradeWorld(keys: [1, 2, 2, 3], savedLevels: UpgradeWorld.Levels(capacity: 2));

        // UpgradeWorld.Row sets FishLevels to the row's position, so the two rows with key 2 hold
        // 2 and 3. Reading 2 proves that the first was kept; Capacity is 20 in both and could not
        // tell them apart.
        Assert.Equal(2, w.Table.GetValue(2).FishLevels);
        Assert.True(w.Upgrades.Upgrade(EPlayerUpgradeType.Capacity, 3));
        Assert.True(w.Upgrades.IsMaxLevel);
        Assert.False(w.Upgrades.Upgrade(EPlayerUpgradeType.Capacity));
    }

    [Fact]
    public void Rebuilding_the_map_forgets_rows_that_are_gone()
    {
        using var w = new UpgradeWorld(rows: 3);
        w.Table.LevelUpgradesPairs = w.Table.LevelUpgradesPairs[..1];

        w.Table.InitializeDictionary();

        Assert.False(w.Table.GetValue(1).IsEmpty);
        // A level without a row gives an empty struct, not an exception.
        Assert.True(w.Table.GetValue(2).IsEmpty);
    }

    [Fact]
    public void A_row_missing_a_value_stops_the_reading()
    {
        using var w = new Support.TestWorld();
        w.WriteConfig(nameof(PlayerUpgradesConfig), "Broken",
            """{ "LevelUpgradesPairs": [ { "Key": 1, "Value": { "Capacity": 10, "FishLevels": 1, "MaxDepth": 5, "MaxHealth": 100, "RaftSpeed": 4 } } ] }""");

        var error = Assert.Throws<ConfigException>(() => AssetDatabase.Current.Load<PlayerUpgradesConfig>("Broken"));

        Assert.Contains("WaterSpeed", error.Message);
    }

    [Fact]
    public void The_shipped_table_reads_strictly_and_rises_over_levels_one_to_thirty()
    {
        var table = new AssetDatabase(Path.Combine(AppContext.BaseDirectory, "Configs")).Load<PlayerUpgradesConfig>("PlayerUpgradesConfig");
        Assert.NotNull(table);
        table.InitializeDictionary();

        // The zeros of the default struct make level 1 prove that its values are positive.
        // FishLevels may repeat from one level to the next, so it needs its own check against
        // zero.
        var previous = default(SerializablePlayerUpgradesStruct);
        for (var level = 1; level <= 30; level++)
        {
            var row = table.GetValue(level);
            Assert.True(row.Capacity > previous.Capacity, $"Capacity at level {level}");
            Assert.True(row.FishLevels >= previous.FishLevels && row.FishLevels > 0, $"FishLevels at level {level}");
            Assert.True(row.MaxDepth > previous.MaxDepth, $"MaxDepth at level {level}");
            Assert.True(row.MaxHealth > previous.MaxHealth, $"MaxHealth at level {level}");
            Assert.True(row.RaftSpeed > previous.RaftSpeed, $"RaftSpeed at level {level}");
            Assert.True(row.WaterSpeed > previous.WaterSpeed, $"WaterSpeed at level {level}");
            previous = row;
        }
        Assert.True(table.LevelUpgradesPairs.Length >= 30);
    }
}
