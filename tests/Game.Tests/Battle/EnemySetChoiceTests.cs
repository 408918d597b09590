/*
 * Checks which set of enemies a day plays and which sets are thrown out when names are resolved.
 * ChooseSet takes the first set of the day and falls back to the last one; Resolve looks up rafts
 * and crew through IEnemyTemplates and drops sets that cannot work; Unplayable returns the reason
 * an asset cannot give a battle, or null. Resolve has to run on a loaded asset before its sets are
 * judged, and its complaints are read from the world's log.
 */
using Engine.Logging;
using Engine.Objects;
using Game.Content.Templates.Crew;
using Game.Content.Templates.Enemies;
using Game.Scripts.BattleMode;
using Game.Tests.Support;

namespace Game.Tests.Battle;

public sealed class EnemySetChoiceTests
{
    /// <summary>
    /// Each row gives the sets' days, the day played and the expected index. In the last row day 7
    /// matches at index 1, so the match wins over the last set at index 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, 7, 2)]   // a later day plays the last set
    [InlineData(new[] { 1, 2, 3 }, 2, 1)]
    [InlineData(new[] { 2, 2, 3 }, 2, 0)]   // two sets of one day: the first plays
    [InlineData(new[] { 1, 7, 3 }, 7, 1)]
    public void The_day_plays_its_first_set_or_else_the_last(int[] days, int day, int expected)
    {
        using var world = new TestWorld();
        var sets = BattleLevel.Sets(days.Select(d => BattleLevel.Set(d, BattleLevel.Skiff(), CrewKinds.BrawlerName)).ToArray());
        // Compared by reference, since two sets of the same day could not be told apart by their
        // day.
        Assert.Same(sets.EnemySetPerDay[expected], sets.ChooseSet(day));
    }

    [Fact]
    public void A_set_of_the_day_without_a_raft_gives_way_to_the_last_set()
    {
        using var world = new TestWorld();
        var sets = BattleLevel.Sets(BattleLevel.Set(7, null, CrewKinds.BrawlerName), BattleLevel.Set(3, BattleLevel.Skiff(), CrewKinds.BrawlerName));
        Assert.Same(sets.EnemySetPerDay[1], sets.ChooseSet(7));
    }

    [Fact]
    public void Sets_that_could_never_end_are_left_out_with_an_error_naming_the_set_and_its_day()
    {
        using var world = new TestWorld();
        world.WriteConfig("EnemySets", "Sea", """
            {
              "EnemySetPerDay": [
                { "DayId": 1, "EnemyRaft": "Skiff", "HumanQueue": ["Brawler"], "DropItems": [] },
                { "DayId": 3, "EnemyRaft": "Plank", "HumanQueue": ["Brawler"], "DropItems": [] },
                { "DayId": 4, "EnemyRaft": "Sloop", "HumanQueue": ["Brawler", "Parrot"], "DropItems": [] },
                { "DayId": 5, "EnemyRaft": "Nowhere", "HumanQueue": ["Rifleman"], "DropItems": [{ "ResourceType": "Coin", "Count": 3 }] }
              ]
            }
            """);
        var sets = Engine.Resources.AssetDatabase.Current.Load<EnemySets>("Sea")!;
        // Days 3 and 4 are removed, so day 5 moves from index 3 to 1. It stays although its raft
        // is unknown, with a null raft and only a warning. The errors count sets from 0 in the
        // list as loaded, so day 3 is set 1.
        sets.Resolve(new Templates());

        Assert.Equal([1, 5], sets.EnemySetPerDay.Select(s => s.DayId));
        Assert.Null(sets.EnemySetPerDay[1].EnemyRaft);
        var errors = world.Logs.Lines.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToArray();
        Assert.Equal(2, errors.Length);
        Assert.Contains("EnemySets 'Sea': set 1 for day 3 sends the raft 'Plank', which has no spawn points", errors[0]);
        Assert.Contains("set 2 for day 4 names a crew member 'Parrot'", errors[1]);
        Assert.Contains(world.Logs.Lines, e => e.Level == LogLevel.Warning && e.Message.Contains("no raft is named 'Nowhere'; day 5 plays the last set"));
        // Day 5's set is now the last, the fallback for days without their own, and it has no
        // raft; the playable set of day 1 does not make up for that.
        Assert.Contains("names no raft", sets.Unplayable());
    }

    [Fact]
    public void An_asset_without_sets_cannot_give_a_battle()
    {
        Assert.Contains("has no set of enemies", new EnemySets().Unplayable());
        Assert.Null(BattleLevel.Sets(BattleLevel.Set(1, BattleLevel.Skiff(), CrewKinds.BrawlerName)).Unplayable());
    }

    /// <summary>The game's templates, plus a raft named "Plank" that has no spawn points.</summary>
    private sealed class Templates : IEnemyTemplates
    {
        public Template<EnemyRaft>? FindRaft(string name, out int spawnPoints)
        {
            // Only "Plank" is answered here. It gets a real template with a count of 0, so its
            // rejection rests on the missing points and not on a missing raft.
            if (name != "Plank") return EnemyTemplates.Instance.FindRaft(name, out spawnPoints);
            spawnPoints = 0;
            return EnemyRaftTemplates.Create(new EnemyRaftDesign("Plank", 1, [], 0));
        }

        public Template<Scripts.NPC.HumanBase>? FindCrew(string name) => EnemyTemplates.Instance.FindCrew(name);
    }
}
