/*
 * Pins down how the upgrade controller steps, sets, saves and reads the level of each upgrade
 * kind, and how a day start drives the fish level. Each test builds an UpgradeWorld, which stores
 * the given day and levels before it creates the controller. It then acts through Upgrades or Days
 * and compares GetLevel, the Raised list and the levels in the save hub. Building the world starts
 * no day; the first Frames call does, and that can overwrite the fish level, so tests that are not
 * about days leave Frames out.
 */
using Game.Scripts.Player.HeroPumping.Enums;
using static Game.Scripts.Player.HeroPumping.Enums.EPlayerUpgradeType;

namespace Game.Tests.HeroPumping;

public class PlayerUpgradeControllerTests
{
    [Fact]
    public void A_fresh_save_starts_every_kind_at_level_one_and_reads_the_first_row()
    {
        using var w = new UpgradeWorld();

        foreach (var kind in Enum.GetValues<EPlayerUpgradeType>()) Assert.Equal(1, w.Upgrades.GetLevel(kind));
        Assert.Equal(10, w.Upgrades.GetValue<int>(Capacity));
        Assert.Equal(1, w.Upgrades.GetValue<int>(FishLevel));
        // Row 1 as UpgradeWorld.Row writes it: the key 1 followed by .5, .25 or .75, and 1 x 100
        // for health.
        Assert.Equal([1.5f, 100f, 1.25f, 1.75f], new[] { MaxDepth, MaxHealth, RaftSpeed, WaterSpeed }.Select(k => w.Upgrades.GetValue<float>(k)));
        // Starting at the default levels writes nothing; the save stays empty until something
        // changes.
        Assert.Null(w.Saved);
    }

    [Fact]
    public void The_first_day_start_sets_the_fish_level_to_day_zero_and_saves_all_kinds_in_order()
    {
        using var w = new UpgradeWorld();

        w.Frames();

        // Day 0 is taken as the level although this table begins at key 1.
        Assert.Equal(0, w.Upgrades.GetLevel(FishLevel));
        Assert.Equal([FishLevel], w.Raised);
        // Compared as an array, so the order of the pairs counts as well as their levels.
        Assert.Equal(
            [new(Capacity, 1), new(MaxDepth, 1), new(MaxHealth, 1), new(RaftSpeed, 1), new(WaterSpeed, 1), new(FishLevel, 0)],
            w.Saved!.ToArray());
    }

    [Fact]
    public void Stored_levels_are_used_as_they_are()
    {
        using var w = new UpgradeWorld(savedLevels: UpgradeWorld.Levels(capacity: 3, maxHealth: 4, fishLevel: 2));

        // RaftSpeed was not named in the call to Levels, which fills in 1 for it.
        Assert.Equal((3, 4, 2, 1), (w.Upgrades.GetLevel(Capacity), w.Upgrades.GetLevel(MaxHealth), w.Upgrades.GetLevel(FishLevel), w.Upgrades.GetLevel(RaftSpeed)));
        Assert.Equal(30, w.Upgrades.GetValue<int>(Capacity));
        Assert.Equal(400f, w.Upgrades.GetValue<float>(MaxHealth));
    }

    [Fact]
    public void A_step_up_may_reach_the_row_count_and_is_refused_beyond_it_without_a_trace()
    {
        using var w = new UpgradeWorld(rows: 5, savedLevels: UpgradeWorld.Levels(maxHealth: 4));

        // With five rows, a step from 4 to 5 is the last one allowed.
        Assert.True(w.Upgrades.Upgrade(MaxHealth));
        Assert.Equal(5, w.Upgrades.GetLevel(MaxHealth));
        Assert.Equal([MaxHealth], w.Raised);
        Assert.Equal(5, w.Saved![MaxHealth]);

        // Overwrites the stored levels with 99, a value the controller does not hold. If the
        // refused step saved anything, the 5 in memory would replace it, so finding 99 afterwards
        // shows that nothing was written.
        var marker = UpgradeWorld.Levels(maxHealth: 99);
        w.Hub.SetData(SaveConstants.PlayerUpgrades, marker);
        Assert.False(w.Upgrades.Upgrade(MaxHealth));

        Assert.Equal(5, w.Upgrades.GetLevel(MaxHealth));
        Assert.Equal([MaxHealth], w.Raised);
        Assert.Equal(99, w.Saved![MaxHealth]);
    }

    /// <summary>
    /// With five rows the explicit level must be below 5, so 4 is accepted and 5 is refused,
    /// although a single step may reach 5. A refused value leaves the starting level of 3. Going
    /// down is allowed, even to 0, which has no row here.
    /// </summary>
    [Theory]
    [InlineData(4, true, 4)]
    [InlineData(5, false, 3)]
    [InlineData(9, false, 3)]
    [InlineData(1, true, 1)]
    [InlineData(0, true, 0)]
    public void An_explicit_level_must_stay_below_the_row_count_and_may_go_down(int value, bool accepted, int level)
    {
        using var w = new UpgradeWorld(rows: 5, savedLevels: UpgradeWorld.Levels(fishLevel: 3));

        Assert.Equal(accepted, w.Upgrades.Upgrade(FishLevel, value));

        Assert.Equal(level, w.Upgrades.GetLevel(FishLevel));
        Assert.Equal(accepted ? [FishLevel] : Array.Empty<EPlayerUpgradeType>(), w.Raised);
        Assert.Equal(level, w.Saved![FishLevel]);
    }

    [Fact]
    public void The_combined_purchase_raises_each_listed_kind_up_to_the_last_row_and_saves()
    {
        using var w = new UpgradeWorld(rows: 5, savedLevels: UpgradeWorld.Levels(capacity: 4, maxDepth: 5, waterSpeed: 3, fishLevel: 5));
        // Depth and fish level are already at 5, but capacity is at 4, and it is capacity that
        // decides IsMaxLevel.
        Assert.False(w.Upgrades.IsMaxLevel);

        // Water speed starts at 3 and is listed three times: 3 to 4, 4 to 5, then no more. That
        // gives two announcements, and none for the two kinds that were already at 5.
        w.Upgrades.Upgrade([FishLevel, MaxDepth, WaterSpeed, WaterSpeed, WaterSpeed]);

        Assert.Equal((5, 5, 5), (w.Upgrades.GetLevel(FishLevel), w.Upgrades.GetLevel(MaxDepth), w.Upgrades.GetLevel(WaterSpeed)));
        Assert.Equal([WaterSpeed, WaterSpeed], w.Raised);
        Assert.Equal((5, 5, 5, 4), (w.Saved![FishLevel], w.Saved[MaxDepth], w.Saved[WaterSpeed], w.Saved[Capacity]));
    }

    [Fact]
    public void At_the_capacity_maximum_the_combined_purchase_does_nothing_whatever_it_lists()
    {
        using var w = new UpgradeWorld(rows: 5, savedLevels: UpgradeWorld.Levels(capacity: 5));
        Assert.True(w.Upgrades.IsMaxLevel);

        // Capacity at 5 closes the whole purchase, although the three listed kinds are at 1 and
        // have room to rise.
        w.Upgrades.Upgrade([FishLevel, MaxDepth, WaterSpeed]);

        Assert.Equal((1, 1, 1), (w.Upgrades.GetLevel(FishLevel), w.Upgrades.GetLevel(MaxDepth), w.Upgrades.GetLevel(WaterSpeed)));
        Assert.Empty(w.Raised);
        Assert.Equal(1, w.Saved![FishLevel]);
    }

    [Fact]
    public void A_saved_level_outside_the_table_plays_as_its_nearest_row_and_is_saved_so()
    {
        // The rows are 1 to 5, so 6 is pulled down to 5 and 0 is raised to 1, while the 4 inside
        // the range is kept.
        using var w = new UpgradeWorld(rows: 5, savedLevels: UpgradeWorld.Levels(capacity: 4, waterSpeed: 6, maxHealth: 0));

        Assert.Equal((5, 1, 4), (w.Upgrades.GetLevel(WaterSpeed), w.Upgrades.GetLevel(MaxHealth), w.Upgrades.GetLevel(Capacity)));
        Assert.Equal(5.75f, w.Upgrades.GetValue<float>(WaterSpeed));
        // The corrected levels reach the save without any upgrade being asked for.
        Assert.Equal((5, 1), (w.Saved![WaterSpeed], w.Saved[MaxHealth]));
    }

    [Fact]
    public void A_row_of_zeros_counts_as_missing()
    {
        using var w = new UpgradeWorld(rows: 2);
        w.Table.LevelUpgradesPairs[1] = new(2, default);
        // Reads go through the map and not the array, so the emptied row takes effect after this
        // rebuild.
        w.Table.InitializeDictionary();
        // The step from 1 to 2 itself goes through; the failure comes when the value of level 2 is
        // read.
        w.Upgrades.Upgrade(Capacity);

        var error = Assert.Throws<InvalidOperationException>(() => w.Upgrades.GetValue<int>(Capacity));
        Assert.Equal("UpgradeStruct is empty at level 2", error.Message);
    }

    [Fact]
    public void Values_convert_to_the_asked_number_type_and_unknown_kinds_are_rejected()
    {
        using var w = new UpgradeWorld(savedLevels: UpgradeWorld.Levels(maxDepth: 3));

        // Row 3 holds 3.5, and reading it as int drops the fraction; rounding to the nearest even
        // number would give 4.
        Assert.Equal(3, w.Upgrades.GetValue<int>(MaxDepth));
        Assert.Equal(10.0, w.Upgrades.GetValue<double>(Capacity));
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => w.Upgrades.GetValue<int>((EPlayerUpgradeType)6));
        Assert.Equal("playerUpgradeType", error.ParamName);
    }

    [Fact]
    public void A_day_start_replaces_a_bought_fish_level_with_the_day_number()
    {
        using var w = new UpgradeWorld(rows: 10, savedDay: 3, savedLevels: UpgradeWorld.Levels(fishLevel: 5));

        w.Frames();

        Assert.Equal(3, w.Upgrades.GetLevel(FishLevel));
        Assert.Equal([FishLevel], w.Raised);
        Assert.Equal(3, w.Saved![FishLevel]);

        // Completing day 3 starts day 4 within this call, so the level follows with no further
        // frame.
        w.Days.CompleteDay();
        Assert.Equal(4, w.Upgrades.GetLevel(FishLevel));
    }

    [Fact]
    public void From_the_day_equal_to_the_row_count_on_the_fish_level_keeps_its_value()
    {
        // Day 9 is below the row count of 10 and is accepted as a level. Day 10 fails the same
        // check, so the level stays at 9 and nothing more is announced.
        using var w = new UpgradeWorld(rows: 10, savedDay: 9, savedLevels: UpgradeWorld.Levels(fishLevel: 2));
        w.Frames();
        Assert.Equal(9, w.Upgrades.GetLevel(FishLevel));

        w.Days.CompleteDay();

        Assert.Equal(9, w.Upgrades.GetLevel(FishLevel));
        Assert.Equal([FishLevel], w.Raised);
    }

    [Fact]
    public void After_disposal_no_handler_is_called_and_day_starts_are_ignored()
    {
        using var w = new UpgradeWorld(rows: 10);
        // Disposed before the first frame, so the day start that would set the fish level to 0
        // finds no listener.
        w.Upgrades.Dispose();

        w.Frames();
        // Stepping still works after disposal and moves capacity to 2; what ends is the
        // announcement to subscribers.
        Assert.True(w.Upgrades.Upgrade(Capacity));

        Assert.Equal((1, 2), (w.Upgrades.GetLevel(FishLevel), w.Upgrades.GetLevel(Capacity)));
        Assert.Empty(w.Raised);
    }

    [Fact]
    public void The_combined_purchase_leaves_a_kind_at_the_last_row_where_it_is_and_raises_the_others()
    {
        using var w = new UpgradeWorld(rows: 5, savedLevels: UpgradeWorld.Levels(capacity: 2, maxDepth: 5, waterSpeed: 4, fishLevel: 3));

        // Fish level goes from 3 to 4 and water speed from 4 to 5. Depth is at its last row and is
        // passed over without stopping the kinds listed after it.
        w.Upgrades.Upgrade([FishLevel, MaxDepth, WaterSpeed]);

        Assert.Equal((4, 5, 5), (w.Upgrades.GetLevel(FishLevel), w.Upgrades.GetLevel(MaxDepth), w.Upgrades.GetLevel(WaterSpeed)));
        Assert.Equal([FishLevel, WaterSpeed], w.Raised);
        Assert.True(w.Upgrades.IsAtLastLevel(MaxDepth));
        Assert.Equal(5.5f, w.Upgrades.GetValue<float>(MaxDepth));
        Assert.Equal(5.75f, w.Upgrades.GetValue<float>(WaterSpeed));
    }

    [Fact]
    public void A_table_with_a_row_for_level_0_stops_steps_at_its_last_row_and_reads_day_0s_fish_level()
    {
        // Four rows, but the last level is 3, so steps must stop at the highest key and not at the
        // row count. Capacity goes 1, 2, 3 and the third step is refused.
        using var w = new UpgradeWorld(keys: [0, 1, 2, 3]);
        w.Frames();

        Assert.Equal(0, w.Upgrades.GetLevel(FishLevel));
        // The row for key 0 is first in the table, and Row writes its position plus one as
        // FishLevels, which gives 1.
        Assert.Equal(1, w.Upgrades.GetValue<int>(FishLevel));
        Assert.True(w.Upgrades.Upgrade(Capacity));
        Assert.True(w.Upgrades.Upgrade(Capacity));
        Assert.False(w.Upgrades.Upgrade(Capacity));
        Assert.Equal(30, w.Upgrades.GetValue<int>(Capacity));
        Assert.True(w.Upgrades.IsMaxLevel);
    }
}
