using Engine.Objects;
using Game.Content.Raft;
using Game.Content.Scenes;
using Game.Scripts.Raft;
using Game.Scripts.Raft.BuildSystem;

namespace RaftGame.Tests.Content;

public class RaftLayoutsTests
{
    public static TheoryData<string> Levels => new(LevelStyles.All.Select(s => s.SceneName));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_levels_raft_is_sound_and_every_offered_tile_can_be_reached_from_tiles_built_no_later(string level)
    {
        using var world = new EngineWorld(new EngineWorldOptions { SceneName = "Raft" });
        var style = LevelStyles.All.Single(s => s.SceneName == level);
        var raft = RaftContent.Build(new GameObject("Raft"), RaftLayouts.For(style), style.Wood);
        world.Loop.RunFrame(1f / 60f);

        Assert.Null(raft.LayoutProblem());
        Assert.True(raft.GetLeftRaftPosition().X < 0f && raft.GetRightRaftPosition().X > 0f, "The player spawns at x = 0, on the built raft.");
        var offered = raft._buildInDays;
        Assert.NotEmpty(offered);
        Assert.Equal(offered.Count, offered.Select(e => e.Build).Distinct().Count());
        foreach (var entry in offered)
        {
            var tile = entry.Build!;
            Assert.Equal(BuildState.Lock, tile.State);
            Assert.InRange(entry.CostBuild, 1, 25);
            var parent = tile._parentTile;
            Assert.NotNull(parent);
            var parentDay = parent!.State == BuildState.UnLock ? -1 : offered.Single(e => e.Build == parent).DayIndex;
            Assert.True(parentDay <= entry.DayIndex, $"{tile.Name} opens on day {entry.DayIndex}, before its parent {parent.Name}.");
            Assert.NotEmpty(tile._partBuild);
        }
    }

    [Fact]
    public void No_two_tiles_of_any_level_share_their_save_keys()
    {
        var names = LevelStyles.All.SelectMany(style =>
        {
            var layout = RaftLayouts.For(style);
            return layout.Slots.Select(slot => RaftContent.BuildableName(layout.Name, slot));
        }).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Fact]
    public void Tiles_get_dearer_gently_from_day_to_day()
    {
        foreach (var style in LevelStyles.All)
        {
            var offered = RaftLayouts.For(style).Slots.Where(s => !s.Built).OrderBy(s => s.Day).ThenBy(s => s.Cost).ToList();
            for (var i = 1; i < offered.Count; i++)
            {
                Assert.True(offered[i].Cost >= offered[i - 1].Cost, $"{style.SceneName}: day {offered[i].Day} costs less than day {offered[i - 1].Day}.");
                Assert.True(offered[i].Cost - offered[i - 1].Cost <= 6, $"{style.SceneName}: the step to day {offered[i].Day} is steep.");
            }
        }
    }
}
