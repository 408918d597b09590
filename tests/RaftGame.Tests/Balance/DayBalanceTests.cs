using Engine.Resources;
using Game.Content.Raft;
using Game.Content.Scenes;
using Game.Scripts.NPC.Fish.Configs;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.ResourceController.Structs;

namespace RaftGame.Tests.Balance;

/// <summary>
/// What a day should feel like, read from the shipped tables: on days 1 to 5 of every level the wood floating above
/// the first safe depth pays for the cheapest tile the day offers, diving deeper pays more, and the better fish swim
/// deeper.
/// </summary>
public class DayBalanceTests
{
    private static readonly AssetDatabase Assets = new(Path.Combine(AppContext.BaseDirectory, "Configs"));

    public static TheoryData<string> Levels => new(LevelStyles.All.Select(s => s.SceneName));

    private static LevelStyle Style(string level) => LevelStyles.All.Single(s => s.SceneName == level);

    private static SerializableResourcesPerDay DayOf(ResourcesInBiome table, int day) =>
        table.ResourcesPerDay.FirstOrDefault(d => d.DayId == day) ?? table.ResourcesPerDay[^1];

    /// <summary>The safe diving depth of a new player (upgrade level 1), in metres.</summary>
    private static float FirstSafeDepth()
    {
        var upgrades = Assets.Load<PlayerUpgradesConfig>("PlayerUpgradesConfig")!;
        upgrades.InitializeDictionary();
        return upgrades.GetValue(1).MaxDepth;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void On_days_one_to_five_the_wood_above_the_safe_depth_pays_for_the_cheapest_tile_of_the_day(string level)
    {
        var style = Style(level);
        var table = Assets.Load<ResourcesInBiome>(LevelResources.TableName(style.Biome))!;
        var layout = RaftLayouts.For(style);
        var safe = -FirstSafeDepth();
        for (var day = 1; day <= 5; day++)
        {
            var offered = layout.Slots.Where(s => !s.Built && s.Day == day).Select(s => s.Cost).ToList();
            if (offered.Count == 0) continue;
            // The k-th pickup of a value floats k metres below its random height: count only those that float
            // above the safe depth wherever the layout puts them.
            var wood = DayOf(table, day).ResourcesPerLevel
                .SelectMany(band => band.Resources.Where(r => r.ResourceType == EResourceType.Wood)
                    .SelectMany(r => Enumerable.Range(0, r.Count).Where(k => band.yMin - k >= safe).Select(_ => r.Price)))
                .Sum();
            Assert.True(wood >= offered.Min(), $"{level} day {day}: {wood} wood above {safe} m, the cheapest tile costs {offered.Min()}.");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_day_a_deeper_band_pays_more_for_each_kind_and_the_deepest_pays_the_most_coins(string level)
    {
        var table = Assets.Load<ResourcesInBiome>(LevelResources.TableName(Style(level).Biome))!;
        foreach (var day in table.ResourcesPerDay)
        {
            var bands = day.ResourcesPerLevel.OrderByDescending(b => b.yMax).ToArray();
            foreach (var kind in new[] { EResourceType.Coin, EResourceType.Wood })
            {
                var prices = bands.Select(b => b.Resources.Where(r => r.ResourceType == kind).Select(r => r.Price).DefaultIfEmpty(0).Max())
                    .Where(p => p > 0).ToArray();
                for (var i = 1; i < prices.Length; i++)
                    Assert.True(prices[i] > prices[i - 1], $"{level} day {day.DayId}: {kind} pays {prices[i - 1]} in a band and {prices[i]} below it.");
            }
            var deepest = bands[^1].Resources.Where(r => r.ResourceType == EResourceType.Coin).Select(r => r.Price).DefaultIfEmpty(0).Max();
            Assert.True(deepest > 0, $"{level} day {day.DayId}: the deepest band holds no coins.");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_day_the_fish_of_a_deeper_band_are_of_a_level_no_lower_and_the_deepest_are_better_than_the_shallowest(string level)
    {
        var table = Assets.Load<FishInBiomes>(LevelFish.TableName(Style(level).Biome))!;
        foreach (var day in table.FishPerDays)
        {
            var means = day.FishPerLevels.OrderByDescending(b => b.yMax)
                .Select(b => b.FishCount.Sum(c => c.Count * (double)c.FishLevel) / Math.Max(1, b.FishCount.Sum(c => c.Count)))
                .ToArray();
            for (var i = 1; i < means.Length; i++)
                Assert.True(means[i] >= means[i - 1], $"{level} day {day.DayId}: band {i} swims fish of mean level {means[i]:0.0}, above it {means[i - 1]:0.0}.");
            Assert.True(means[^1] > means[0], $"{level} day {day.DayId}: the deepest fish are no better than the shallowest.");
        }
    }
    [Theory]
    [MemberData(nameof(Levels))]
    public void On_days_one_to_five_a_new_player_finds_fish_of_the_days_level_above_the_safe_depth(string level)
    {
        var table = Assets.Load<FishInBiomes>(LevelFish.TableName(Style(level).Biome))!;
        var safe = -FirstSafeDepth();
        for (var day = 1; day <= 5; day++)
        {
            // The player's fish level is the day's number; a fish of a higher level cannot be caught.
            var entry = table.FishPerDays.FirstOrDefault(d => d.DayId == day) ?? table.FishPerDays[^1];
            var catchable = entry.FishPerLevels.Where(b => b.yMin >= safe)
                .Sum(b => b.FishCount.Where(c => c.FishLevel <= day).Sum(c => c.Count));
            Assert.True(catchable >= 3, $"{level} day {day}: {catchable} fish a new player may catch swim above {safe} m.");
        }
    }
}
