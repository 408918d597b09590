/*
 * Exercises ResourceSpawnerController with small tables built in each test. The layout is ready as
 * soon as Construct returns, so the day and the table have to be set before Controller is called.
 * Completing a day reports what was collected and lays out the next one, and running frames with a
 * spawned player drives the relocation of distant pickups. The controller's Collectables and each
 * band's Transforms both list the pickups laid out, so tests check that the two stay in step with
 * collecting, pooling and destruction.
 */
using System.Numerics;
using Engine.Objects;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.ResourceController.Structs;

namespace Game.Tests.Resources;

/// <summary>The day's floating layout: which day entry, where the pickups float, the report, and the relocation.</summary>
public sealed class FloatingLayoutTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the world, the spawner and the day
    /// counter are not shared between tests.
    /// </summary>
    private readonly ResourceWorld _w = new(capacity: 10);
    private readonly ResourceSpawner _spawner;

    public FloatingLayoutTests()
    {
        _spawner = _w.NewSpawner();
    }

    /// <summary>
    /// The spawner goes first because it was made from the world.
    /// </summary>
    public void Dispose()
    {
        _spawner.Dispose();
        _w.Dispose();
    }

    private static SerializableResourcesPerDay Day(int id, params SerializableResourcesPerLevel[] bands) => new() { DayId = id, ResourcesPerLevel = bands };

    /// <summary>
    /// Count is how many pickups a value lays out, and Price becomes the amount that each of them
    /// holds.
    /// </summary>
    private static SerializableResourcesPerLevel Band(float yMax, float yMin, params (EResourceType Kind, int Count, int Price)[] values) => new()
    {
        yMax = yMax,
        yMin = yMin,
        Resources = values.Select(v => new SerializableResourceValue { ResourceType = v.Kind, Count = v.Count, Price = v.Price }).ToArray(),
    };

    /// <summary>
    /// Fills the fields before Construct, which lays out the day from them. Relocation then waits
    /// for more than 2 s and moves pickups over 20 units away; xMax is both the layout's half width
    /// and the farthest relocation offset.
    /// </summary>
    private ResourceSpawnerController Controller(ResourcesInBiome table, float xMax = 10f)
    {
        var controller = new GameObject("ResourceSpawner").AddComponent<ResourceSpawnerController>();
        controller._resourcesPerDays = table;
        controller.xOffsetMin = 5f;
        controller.xOffsetMax = xMax;
        controller._delay = 2f;
        controller._maxDistance = 20f;
        controller.Construct(_w.Windows.Days, _spawner, _w.Spawner);
        return controller;
    }

    private static ResourcesInBiome Table(params SerializableResourcesPerDay[] days) => new() { ResourcesPerDay = days };

    [Theory]
    [InlineData(new[] { 0, 1, 2 }, 5, 2)]   // a later day uses the last entry
    [InlineData(new[] { 2, 0 }, 1, 0)]      // a missing day uses the last entry, whatever its number
    [InlineData(new[] { 0, 1, 2 }, 1, 1)]
    public void The_layout_uses_the_days_entry_or_else_the_last_one(int[] dayIds, int day, int expectedDay)
    {
        // Each entry lays out as many coins as its day number plus one, so the count names the entry.
        var table = Table(dayIds.Select(d => Day(d, Band(-1f, -2f, (EResourceType.Coin, d + 1, 1)))).ToArray());
        _w.Windows.Days.CurrentDay = day;

        var controller = Controller(table);

        // In the second row the last entry is day 0, so one coin is expected; falling back to the
        // entry with the highest number would give three.
        Assert.Equal(expectedDay + 1, controller.Collectables.Count);
    }

    [Fact]
    public void A_values_pickups_float_one_unit_lower_each_within_the_bands_heights_and_half_width()
    {
        // The coin value has a count of 0 and adds nothing, so the layout holds just the three
        // wood pickups.
        var band = Band(-4f, -10f, (EResourceType.Wood, 3, 5), (EResourceType.Coin, 0, 9));
        var controller = Controller(Table(Day(0, band)), xMax: 10f);

        var pickups = controller.Collectables;
        Assert.Equal(3, pickups.Count);
        for (var k = 0; k < 3; k++)
        {
            var p = pickups[k].Transform.Position;
            Assert.Equal((EResourceType.Wood, 5), (pickups[k].ResourceType, pickups[k].Count));
            // Each pickup's range drops by its index: the third floats between -12 and -6, so it
            // may lie below the band's own yMin.
            Assert.InRange(p.Y, -10f - k, -4f - k);
            Assert.InRange(p.X, -10f, 10f);
            Assert.Equal(0f, p.Z);
            Assert.True(pickups[k].GameObject.ActiveSelf);
        }
        Assert.Equal(pickups.Select(p => p.Transform), band.Transforms);
    }

    [Fact]
    public void Collected_pickups_are_reported_for_the_finished_day_and_the_count_starts_again()
    {
        _w.Windows.Days.CurrentDay = 2;
        // The table's only entry serves both day 2 and the day after it, which is why six coins
        // are laid out again at the end.
        var controller = Controller(Table(Day(0, Band(-1f, -2f, (EResourceType.Coin, 6, 1)))));
        _w.SpawnSwimmer();
        // A collected pickup leaves the list, so index 0 is a different one each time.
        for (var i = 0; i < 4; i++) controller.Collectables[0].Collect();
        Assert.Equal(4, controller.ResourceCollected);
        _w.Recorder.Lines.ToList();
        // Remembers how many events exist, so that the slice below holds only those raised by
        // completing the day.
        var before = DesignEvents().Count;

        _w.Windows.Days.CompleteDay();

        var report = DesignEvents()[before..];
        // The report must carry day 2, the day that ended, although the counter has moved on by
        // then.
        Assert.Contains(report, e => e.Contains("\"ResourceCollected\"") && e.Contains("\"2\"") && e.Contains("\"WaterResources\"") && e.Contains("\"4\""));
        Assert.Equal(0, controller.ResourceCollected);
        Assert.Equal(6, controller.Collectables.Count);
    }

    [Fact]
    public void A_partly_taken_pickup_is_not_counted_and_stays_listed_for_relocation()
    {
        // One pickup of 12 wood against a capacity of 10: the swimmer takes 10 and 2 stay in the
        // pickup.
        var band = Band(-1f, -2f, (EResourceType.Wood, 1, 12));
        var controller = Controller(Table(Day(0, band)));
        _w.SpawnSwimmer();

        controller.Collectables[0].Collect();

        Assert.Equal(0, controller.ResourceCollected);
        Assert.Single(band.Transforms);
        Assert.Equal(2, controller.Collectables[0].Count);
    }

    [Fact]
    public void A_new_day_removes_the_old_layout_but_not_a_pickup_the_pool_has_handed_out_again()
    {
        var controller = Controller(Table(Day(0, Band(-1f, -2f, (EResourceType.Coin, 3, 1)))));
        _w.Spawn();
        var taken = controller.Collectables[0];
        taken.Collect();
        var loot = _spawner.SpawnItem(new Vector3(3f, -1f, 0f), EResourceType.Coin, 9, setToBubble: false);
        // Confirms the setup: the pool returned the very object that was collected, so the
        // controller now meets its former pickup in someone else's use.
        Assert.Same(taken, loot);

        _w.Windows.Days.CompleteDay();

        Assert.DoesNotContain(loot, controller.Collectables);
        Assert.True(loot.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(3f, -1f, 0f), loot.Transform.Position);
        Assert.Equal(3, controller.Collectables.Count);
        Assert.Equal(3, controller.Bands[0].Transforms.Count);
    }

    [Fact]
    public void A_smaller_next_day_sends_the_extra_pickups_back_and_each_pickup_of_the_new_layout_counts_once()
    {
        var table = Table(
            Day(0, Band(-1f, -2f, (EResourceType.Coin, 5, 1))),
            Day(1, Band(-1f, -2f, (EResourceType.Wood, 2, 3))));
        var controller = Controller(table);
        var first = controller.Collectables.ToList();
        _w.Spawn();

        _w.Windows.Days.CompleteDay();

        Assert.Equal(2, controller.Collectables.Count);
        // Five coins were out and two wood are needed, so three go inactive and the other two
        // objects are used again.
        Assert.Equal(3, first.Count(p => !p.GameObject.ActiveSelf));
        Assert.All(controller.Collectables, p => Assert.Equal((EResourceType.Wood, 3), (p.ResourceType, p.Count)));
        // This object also belonged to the first layout. Were it still counted for that one as
        // well, a single collect would give 2.
        controller.Collectables[0].Collect();
        Assert.Equal(1, controller.ResourceCollected);
        Assert.Single(controller.Collectables);
    }

    [Fact]
    public void A_table_without_a_day_entry_lays_out_nothing_and_says_which_table()
    {
        var table = Table();
        // The name is set by reflection; the log line below builds the table's path from it.
        table.GetType().GetProperty("Name")!.SetValue(table, "Summer");

        var controller = Controller(table);
        // An empty table has to survive a change of day too, not only the first layout.
        _w.Windows.Days.CompleteDay();

        Assert.Empty(controller.Collectables);
        Assert.Contains(_w.Logs.Messages, m => m.Contains("Configs/ResourcesInBiome/Summer.json") && m.Contains("no day entry"));
    }

    [Fact]
    public void Far_pickups_come_back_ahead_of_the_swimmer_on_the_side_it_last_moved_toward_after_the_delay()
    {
        var band = Band(-3f, -6f, (EResourceType.Wood, 1, 1), (EResourceType.Coin, 1, 1));
        var controller = Controller(Table(Day(0, band)), xMax: 10f);
        var far = controller.Collectables[0].Transform;
        var near = controller.Collectables[1].Transform;
        var player = _w.SpawnSwimmer();
        player.Transform.Position = new Vector3(100f, -4f, 0f);
        _w.Frames(1);
        // Seen from the swimmer at 100, this pickup is 30 units away and beyond the limit of 20,
        // while the other is 5 away and must stay put.
        far.Position = new Vector3(130f, -4f, 0f);
        near.Position = new Vector3(95f, -4f, 0f);

        // The swimmer heads toward -x; no pass runs until more than 2 s have gathered.
        for (var i = 0; i < 115; i++)
        {
            player.Transform.Position -= new Vector3(0.01f, 0f, 0f);
            _w.Frames(1);
        }
        // Up to here the gathered time is still short of the delay; the ten further steps carry it
        // past.
        Assert.Equal(new Vector3(130f, -4f, 0f), far.Position);
        for (var i = 0; i < 10; i++)
        {
            player.Transform.Position -= new Vector3(0.01f, 0f, 0f);
            _w.Frames(1);
        }

        var px = player.Transform.Position.X;
        // The swimmer ends near 98.75 heading toward -x, so the pickup lands 5 to 10 units on that
        // side. The 0.2 allows for the steps swum after the pass, at most 0.1 in all.
        Assert.InRange(far.Position.X, px - 10f - 0.2f, px - 5f + 0.2f);
        Assert.InRange(far.Position.Y, -6f, -3f);
        Assert.Equal(new Vector3(95f, -4f, 0f), near.Position);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_swimmer_at_an_edge_of_the_swimming_area_gets_far_pickups_back_spread_inside_its_last_units(float side)
    {
        var band = Band(-3f, -6f, (EResourceType.Wood, 6, 1));
        var controller = Controller(Table(Day(0, band)), xMax: 14f);
        controller.RelocationBounds = new Vector2(-14f, 14f);
        var player = _w.SpawnSwimmer();
        player.Transform.Position = new Vector3(12f * side, -4f, 0f);
        _w.Frames(1);
        // The pickups start 25 units behind the swimmer, beyond the limit of 20, so all six are
        // due to move.
        foreach (var pickup in controller.Collectables) pickup.Transform.Position = new Vector3(-13f * side, -5f, 0f);

        // Heading for the edge: ahead of the swimmer lies only the last two metres of the area.
        for (var i = 0; i < 150; i++)
        {
            // 150 steps of 0.01 bring the swimmer from 12 to 13.5, so the usual offset of at least
            // 5 units ahead would end outside the area.
            player.Transform.Position = new Vector3(side * MathF.Min(14f, MathF.Abs(player.Transform.Position.X) + 0.01f), -4f, 0f);
            _w.Frames(1);
        }

        // Multiplying by side mirrors the left edge onto the right one, so both rows share the
        // same checks.
        var xs = controller.Collectables.Select(p => p.Transform.Position.X * side).ToArray();
        Assert.All(xs, x => Assert.InRange(x, 14f - ResourceSpawnerController.EdgeSpread, 14f));
        Assert.All(controller.Collectables, p => Assert.InRange(p.Transform.Position.Y, -6f, -3f));
        // Clamping to the edge alone would satisfy the range but stack all six at one point.
        Assert.True(xs.Distinct().Count() > 1, $"every pickup at x = {xs[0] * side}");
    }

    [Fact]
    public void Nothing_is_relocated_before_a_player_spawns()
    {
        var controller = Controller(Table(Day(0, Band(-1f, -2f, (EResourceType.Coin, 1, 1)))));
        _w.Frames(2); // past the first day start, which lays the day out again
        var pickup = controller.Collectables[0].Transform;
        pickup.Position = new Vector3(500f, -1f, 0f);

        // Five seconds cover more than two delays, so the missing player is what keeps the pickup
        // at 500.
        _w.RunSeconds(5f);

        Assert.Equal(new Vector3(500f, -1f, 0f), pickup.Position);
    }

    [Fact]
    public void A_destroyed_layout_leaves_nothing_in_the_tables_band_lists()
    {
        // The band belongs to the table, which lives on after the controller; entries left in its
        // list would point at a layout that is gone.
        var band = Band(-1f, -2f, (EResourceType.Coin, 4, 1));
        var controller = Controller(Table(Day(0, band)));
        Assert.Equal(4, band.Transforms.Count);

        EngineObject.Destroy(controller.GameObject);
        _w.Frames(1);

        Assert.Empty(band.Transforms);
    }

    /// <summary>
    /// Returns a new list on each call, so a count taken earlier does not change when more events
    /// are recorded.
    /// </summary>
    private List<string> DesignEvents() => _w.Recorder.Lines.Where(l => l.Contains("DesignEvent")).ToList();
}
