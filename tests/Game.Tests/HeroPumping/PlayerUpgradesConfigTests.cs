/*
 * Checks the lookup from level to row in the upgrade table and the rules its JSON has to meet on
 * loading. Tests write a small config through WriteConfig, directly or by way of UpgradeWorld, and
 * load it by name; a broken table must end in a ConfigException that points to the problem.
 * GetValue answers from a map that InitializeDictionary builds out of LevelUpgradesPairs, so a
 * change to the pairs needs that call before it can be read. The last test loads the shipped table
 * instead.
 */
using Game.Tests.Support;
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

        // Row stores its position plus one in FishLevels, so the two rows for key 2 carry 2 and 3;
        // reading 2 proves that the first was kept.
        Assert.Equal(2, w.Table.GetValue(2).FishLevels);
        // An explicit level has to be below the number of pairs, which is 4 here, so 3 is
        // accepted.
        Assert.True(w.Upgrades.Upgrade(EPlayerUpgradeType.Capacity, 3));
        Assert.True(w.Upgrades.IsMaxLevel);
        Assert.False(w.Upgrades.Upgrade(EPlayerUpgradeType.Capacity));
    }

    /// <summary>
    /// The cases are a wrong start, a gap right after level 0, and a gap in keys that are out of
    /// order. In the last one 3 before 2 is no problem in itself; the missing 4 is what gets
    /// reported.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, "at $.LevelUpgradesPairs: must start at level 0 or 1, but its lowest level is 5")]
    [InlineData(new[] { 0, 2 }, "at $.LevelUpgradesPairs: has no row for level 1: the rows must cover every level from 0 to the last one (2)")]
    [InlineData(new[] { 1, 3, 2, 5 }, "at $.LevelUpgradesPairs: has no row for level 4: the rows must cover every level from 1 to the last one (5)")]
    public void A_table_with_a_level_left_without_a_row_stops_the_reading(int[] keys, string problem)
    {
        using var world = new TestWorld();
        // Each row is complete, which leaves the levels as the one thing the reader can object to.
        var pairs = string.Join(",\n", keys.Select((key, index) => UpgradeWorld.Row(key, index)));
        world.WriteConfig(nameof(PlayerUpgradesConfig), "Holes", $$"""{ "LevelUpgradesPairs": [{{pairs}}] }""");

        var error = Assert.Throws<ConfigException>(() => AssetDatabase.Current.Load<PlayerUpgradesConfig>("Holes"));
        Assert.EndsWith(problem, error.Message);
    }

    [Fact]
    public void Rebuilding_the_map_forgets_rows_that_are_gone()
    {
        using var w = new UpgradeWorld(rows: 3);
        // Keeps the first pair, level 1; the map goes on holding the old rows until it is rebuilt.
        w.Table.LevelUpgradesPairs = w.Table.LevelUpgradesPairs[..1];

        w.Table.InitializeDictionary();

        Assert.False(w.Table.GetValue(1).IsEmpty);
        // A level without a row gives an empty struct here, not an exception.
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
        // Uses its own database over the Configs folder beside the test binaries, so no test world
        // is needed.
        var table = new AssetDatabase(Path.Combine(AppContext.BaseDirectory, "Configs")).Load<PlayerUpgradesConfig>("PlayerUpgradesConfig");
        Assert.NotNull(table);
        table.InitializeDictionary();

        // Starts from all zeros, so the comparisons at level 1 demand values above zero.
        var previous = default(SerializablePlayerUpgradesStruct);
        for (var level = 1; level <= 30; level++)
        {
            var row = table.GetValue(level);
            Assert.True(row.Capacity > previous.Capacity, $"Capacity at level {level}");
            // FishLevels may stay level from one row to the next, so the check for above zero has
            // to be written out.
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
