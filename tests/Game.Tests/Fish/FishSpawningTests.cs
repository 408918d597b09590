/*
 * Tests how the spawner fills the sea for a day and what happens when its fish die. Day and Table
 * write the JSON that StartSpawner loads together with the fish records, and constructing the
 * spawner lays out the current day. Later day starts replace the fish and report the previous
 * day's deaths, which Reports reads back from the recorded lines. Other cases cover level locks,
 * drops, teardown and incomplete tables.
 */
using System.Text.Json;
using Game.Scripts.NPC.Fish;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.ResourceController.Enums;

namespace Game.Tests.Fish;

public class FishSpawningTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the day theory swaps in a world that starts on another day. Dispose
    /// ends whichever world is held last.
    /// </summary>
    private FishWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Each band becomes one depth range with a single count and level. The upper depth comes
    /// first: (-2, -4, 3, 0) means three fish of level 0 between -4 and -2.
    /// </summary>
    private static string Day(int day, params (float YMax, float YMin, int Count, int Level)[] bands) =>
        $$"""{ "DayId": {{day}}, "FishPerLevels": [ {{string.Join(", ", bands.Select(b =>
            $$"""{ "yMax": {{b.YMax}}, "yMin": {{b.YMin}}, "FishCount": [ { "Count": {{b.Count}}, "FishLevel": {{b.Level}} } ] }"""))}} ] }""";

    /// <summary>
    /// The config named here is not the one used: StartSpawner puts one built from the given
    /// records in its place.
    /// </summary>
    private static string Table(params string[] days) => $$"""{ "FishConfig": "GeneralFishSettings", "FishPerDays": [ {{string.Join(", ", days)}} ] }""";

    /// <summary>
    /// Records exist for levels 0 to 3, so any other level in a table has none.
    /// </summary>
    private static readonly FishData[] Records = Enumerable.Range(0, 4).Select(l => FishWorld.Record(l)).ToArray();

    private int[] Levels() => _world.Spawner.SpawnedFish.Select(f => f.Level).ToArray();

    /// <summary>The died-fish reports so far, as "day kind count".</summary>
    private string[] Reports() => _world.Recorder.Lines.Select(l => JsonDocument.Parse(l).RootElement)
        .Where(e => e.TryGetProperty("name", out var n) && n.GetString() == "ResourceCollected")
        .Select(e => $"{e.GetProperty("key1").GetString()} {e.GetProperty("key2").GetString()} {e.GetProperty("key3").GetString()}")
        .ToArray();

    /// <summary>
    /// Day 1 has two entries, of levels 1 and 2, and the earlier one wins. Day 7 is not in the
    /// table and falls back to the last entry, level 3.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1 })]
    [InlineData(7, new[] { 3 })]
    [InlineData(0, new[] { 0 })]
    public void A_day_takes_the_first_entry_of_its_number_and_a_day_past_the_table_takes_the_last(int day, int[] levels)
    {
        // The field's world is for day 0, so it is disposed before its replacement is built.
        _world.Dispose();
        _world = new FishWorld(day);
        _world.StartSpawner(Table(Day(0, (-2, -4, 1, 0)), Day(1, (-2, -4, 1, 1)), Day(1, (-2, -4, 1, 2)), Day(2, (-2, -4, 1, 3))), Records);

        Assert.Equal(levels, Levels());
    }

    [Fact]
    public void A_band_lays_out_its_fish_across_the_sea_at_whole_x_values_within_its_depths()
    {
        _world.StartSpawner(Table(Day(0, (-2, -10, 3, 1))), Records);

        var fish = _world.Spawner.SpawnedFish;
        Assert.Equal(3, fish.Count);
        Assert.All(fish, f =>
        {
            var p = f.Transform.Position;
            // The sea spans whole X values from -50 to 49, and the rounding check below rejects
            // fractions.
            Assert.InRange(p.X, -50f, 49f);
            Assert.Equal(MathF.Round(p.X), p.X);
            Assert.InRange(p.Y, -10f, -2f);
            Assert.Equal(0f, p.Z);
            Assert.Equal(1, f.Level);
            Assert.IsType<Game.Scripts.NPC.Fish.FishStates.Passive.FishIdle>(f.StateMachine!.CurrentEntityState);
        });
    }

    [Fact]
    public void Fish_above_the_players_fish_level_show_the_lock_until_a_fish_level_upgrade_reaches_them()
    {
        _world.Upgrades.SetLevel(EPlayerUpgradeType.FishLevel, 2);
        _world.StartSpawner(Table(Day(0, (-2, -4, 1, 0), (-4, -6, 1, 1), (-6, -8, 1, 2), (-8, -10, 1, 3))), Records);
        bool[] Locked() => _world.Spawner.SpawnedFish.Select(f => f.ComponentsFish.Bar!._imageLock!.ActiveSelf).ToArray();

        Assert.Equal([false, false, false, true], Locked());
        // Lowering the level quietly sets a trap for the unrelated Capacity upgrade. If that
        // upgrade made the spawner reread the fish level, the level 2 fish would lock, and if its
        // 3 were taken for a fish level, the level 3 fish would unlock. Neither may happen.
        _world.Upgrades.SetLevel(EPlayerUpgradeType.FishLevel, 1);
        _world.Upgrades.Upgrade(EPlayerUpgradeType.Capacity, 3);
        Assert.Equal([false, false, false, true], Locked());
        _world.Upgrades.Upgrade(EPlayerUpgradeType.FishLevel, 3);
        Assert.Equal([false, false, false, false], Locked());
    }

    [Fact]
    public void Each_day_start_reports_the_fish_that_died_the_day_before_and_lays_out_new_fish()
    {
        _world.StartSpawner(Table(Day(0, (-2, -4, 3, 0))), Records);
        // The day controller's first day start of the process comes on the next frame and lays the day out again.
        _world.Frames(1);
        var first = _world.Spawner.SpawnedFish.ToArray();
        // Records have one health by default, so a hit of 1 kills.
        first[0].TakeDamage(1f);
        first[2].TakeDamage(1f);

        _world.Windows.Days.CompleteDay();
        _world.Windows.Days.CompleteDay();
        // The first report comes from the process's first day start and covers day -1. The last
        // shows that the count of two deaths was cleared when day 0 was reported.
        Assert.Equal(["-1 Fish 0", "0 Fish 2", "1 Fish 0"], Reports());
        Assert.All(first, f => Assert.False(Engine.Objects.EngineObject.Exists(f)));
        Assert.Equal(3, _world.Spawner.SpawnedFish.Count);
    }

    [Fact]
    public void A_day_start_heard_while_the_level_is_unloaded_reports_the_day_but_lays_out_no_fish()
    {
        _world.StartSpawner(Table(Day(0, (-2, -4, 3, 0))), Records);
        var today = _world.Spawner.SpawnedFish.ToArray();
        today[1].TakeDamage(1f);

        // The level's teardown has begun: the spawner is going but still listens until it is switched off, and the
        // intro completes its day as it goes.
        Engine.Objects.EngineObject.Destroy(_world.Spawner.GameObject);
        _world.Windows.Days.CompleteDay();

        // The list keeps the same fish, the killed one included. Both scenes are searched as well,
        // since fish laid out during teardown could land in either without appearing in the list.
        Assert.Equal(today, _world.Spawner.SpawnedFish);
        var inPlay = new List<BaseFish>();
        _world.Scenes.ActiveScene!.FindAll(inPlay);
        _world.Scenes.PersistentScene.FindAll(inPlay);
        Assert.Equal(today, inPlay);
        // No frame has run here, so there is no report for day -1.
        Assert.Equal(["0 Fish 1"], Reports());
    }

    [Fact]
    public void A_dead_fish_pays_its_coins_to_the_bank_and_its_wood_to_the_swimmers_load_as_far_as_it_fits()
    {
        var records = new[] { FishWorld.Record(0, drops: [new DropItems { ResourceType = EResourceType.Coin, Count = 5 }, new DropItems { ResourceType = EResourceType.Wood, Count = 2 }]) };
        // Room for one unit means that of the two wood dropped one is carried. The other is not
        // sent to the bank, whose wood stays at 0, while the five coins go there directly.
        _world.Upgrades.SetValue(EPlayerUpgradeType.Capacity, 1);
        _world.StartSpawner(Table(Day(0, (-2, -4, 1, 0))), records);
        _world.Windows.Spawner.Spawn();
        // The player must exist and be in a state before the fish dies, because the wood goes to
        // its load.
        SwimInTheWater(_world.Windows.Spawner.Player!);

        _world.Spawner.SpawnedFish[0].TakeDamage(1f);

        Assert.Equal(5, _world.Bank.GetValue(EResourceType.Coin));
        Assert.True(_world.Carried.TryGetResources(EResourceType.Wood, out var wood));
        Assert.Equal(1, wood);
        Assert.Equal(0, _world.Bank.GetValue(EResourceType.Wood));
        Assert.Equal(1, _world.Spawner.FishCollected);
    }

    [Fact]
    public void A_table_without_days_or_a_level_without_a_record_is_logged_and_the_rest_of_the_day_still_swims()
    {
        _world.StartSpawner(Table(Day(0, (-2, -4, 2, 9), (-4, -6, 2, 1))), Records);

        // The two fish of level 9 are skipped and the band after them is still laid out.
        Assert.Equal([1, 1], Levels());
        Assert.Contains(_world.Logs.Messages, l => l.Contains("level 9") && l.Contains("no record"));

        // The loaded table is emptied in place, and restarting the day makes the spawner read it
        // again. The old fish go and none replace them.
        _world.Spawner._fishInBiome!.FishPerDays = [];
        _world.Windows.Days.RestartDay();

        Assert.Empty(_world.Spawner.SpawnedFish);
        Assert.Contains(_world.Logs.Messages, l => l.Contains("has no days"));
    }

    /// <summary>
    /// The state is added and the machine handed to the player before the state is entered.
    /// </summary>
    private static void SwimInTheWater(Game.Scripts.Player.EntityPlayer player)
    {
        var machine = new Game.Scripts.Player.StateMachine.EntityStateMachine();
        machine.AddState(new Swimming(machine, player));
        player.InitState(machine);
        machine.SetState<Swimming>();
    }

    /// <summary>
    /// Adds nothing to the base state: its type alone marks the player as being off the raft.
    /// </summary>
    private sealed class Swimming(Game.Scripts.Player.StateMachine.EntityStateMachine machine, Game.Scripts.Player.EntityPlayer player)
        : Game.Scripts.Player.StateMachine.EntityState(machine, player);
}
