/*
 * Checks every level style's raft layout, partly on the plain slot data and partly on a raft built
 * in a headless engine world. The tests that need live tiles go through BuildRaft, which loads a
 * scene holding only the raft and runs it, so the tiles are set up before anything is asserted.
 * The caller owns the world and must keep it alive while it uses the raft. The save key and price
 * tests read RaftLayouts.For alone and need no world.
 */
using System.Numerics;
using Game.Content.Raft;
using Game.Content.Scenes;
using Game.Scripts.Raft;
using Game.Scripts.Raft.BuildSystem;
using Game.Scripts.Raft.Components;

namespace RaftGame.Tests.Content;

public class RaftLayoutsTests
{
    public static TheoryData<string> Levels => new(LevelStyles.All.Select(s => s.SceneName));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_levels_raft_is_sound_and_every_offered_tile_can_be_reached_from_tiles_built_no_later(string level)
    {
        using var world = new EngineWorld();
        var raft = BuildRaft(world, LevelStyles.All.Single(s => s.SceneName == level));

        Assert.Null(raft.LayoutProblem());
        Assert.True(raft.GetLeftRaftPosition().X < 0f && raft.GetRightRaftPosition().X > 0f, "The player spawns at x = 0, on the built raft.");
        var offered = raft._buildInDays;
        Assert.NotEmpty(offered);
        // One entry per tile: the parent lookup below uses Single, which throws if a tile is
        // offered twice.
        Assert.Equal(offered.Count, offered.Select(e => e.Build).Distinct().Count());
        foreach (var entry in offered)
        {
            var tile = entry.Build!;
            Assert.Equal(BuildState.Lock, tile.State);
            Assert.InRange(entry.CostBuild, 1, 25);
            var parent = tile._parentTile;
            Assert.NotNull(parent);
            // A parent that is already built counts as day -1, so it comes before any day index
            // from 0 up. A locked parent must be on offer itself, or Single throws. A parent of
            // day 2 suits a child of day 2 or 3, but not one of day 1.
            var parentDay = parent!.State == BuildState.UnLock ? -1 : offered.Single(e => e.Build == parent).DayIndex;
            Assert.True(parentDay <= entry.DayIndex, $"{tile.Name} opens on day {entry.DayIndex}, before its parent {parent.Name}.");
            Assert.NotEmpty(tile._partBuild);
            // The player pays from the walkable row: every trigger lies in the play plane, a front tile's inside its
            // parent by the shared edge, a back tile's in front of its own slot and clear of the spawn point.
            var trigger = tile._collider!;
            // The collider's centre is local to the tile, so it is taken to world space before it
            // is compared with slot positions.
            var centre = Vector3.Transform(trigger.Center, tile.Transform.LocalToWorld);
            Assert.Equal(0f, centre.Z, 3);
            var slot = tile.GetComponentInParent<TileConstructor>()!.Transform.Position;
            var parentX = parent.GetComponentInParent<TileConstructor>()!.Transform.Position.X;
            // Slots at z = 0 are the front row; the others lie behind it and have their trigger
            // brought forward into the play plane.
            if (slot.Z == 0f)
            {
                Assert.InRange(MathF.Abs(centre.X - parentX), 0f, 1f);
                // The size is local too, so it is scaled to world units; Abs keeps the half width
                // positive on a tile mirrored by a negative scale.
                var half = trigger.Size.X * MathF.Abs(tile.Transform.LossyScale.X) / 2f;
                Assert.True(MathF.Abs(centre.X) - half >= RaftContent.SpawnClearance - 1e-3f, $"{tile.Name}'s trigger reaches the spawn point.");
            }
            else
            {
                // A back tile's trigger keeps its own slot's x, and its near edge must stay more
                // than 0.3 from the spawn point at x = 0.
                Assert.Equal(slot.X, centre.X, 3);
                Assert.True(MathF.Abs(centre.X) - RaftContent.BackTriggerWidth / 2f > 0.3f, $"{tile.Name}'s trigger reaches the spawn point.");
            }
        }
    }

    [Fact]
    public void A_broken_tile_bursts_its_planks_shows_its_bar_and_opens_its_door_and_a_heal_brings_all_back()
    {
        // Physics is on because the burst is judged by how far the planks have moved after some
        // frames.
        using var world = new EngineWorld(new EngineWorldOptions { Physics = true });
        var raft = BuildRaft(world, LevelStyles.Summer);
        // Single also asserts that this row has exactly one built tile with a left door.
        var hut = raft._rows[1].Tiles.Single(s => s.Preset.HasFlag(PartTile.DoorLeft) && s.Constructor!.Build!.State == BuildState.UnLock).Constructor!;
        var health = hut.GetComponent<TileEntity>()!;
        var floor = hut.Tiles.Single(p => p.Part == PartTile.RaftDown);
        var door = hut.GetComponentInChildren<RaftDoor>()!;
        Assert.True(door._collider!.Enabled);

        // One hit of the full tile health kills the tile. No frame runs before the next three
        // checks, so the state, the planks' colliders and the door must all change within this
        // call.
        health.TakeDamage(RaftContent.TileHealth);
        Assert.Equal(TileEntity.TileState.Dead, health.State);
        Assert.All(floor.Fragments, f => Assert.True(f.Collider.Enabled && !f.Transform.IsKinematic));
        Assert.False(door._collider.Enabled);
        world.Frames(30);
        Assert.Equal(1f, health._bar!._canvasGroup!.Alpha);
        Assert.Contains(floor.Fragments, f => Vector3.Distance(f.Transform.Transform.LocalPosition, f.DefaultPosition) > 0.1f);

        health.Heal();
        // The bar and the planks are given 120 frames to settle; by then each plank must be back
        // within 0.001 of its default position.
        world.Frames(120);
        Assert.True(door._collider.Enabled);
        Assert.Equal(0f, health._bar._canvasGroup.Alpha);
        Assert.All(floor.Fragments, f => Assert.True(Vector3.Distance(f.Transform.Transform.LocalPosition, f.DefaultPosition) < 1e-3f));
    }

    /// <summary>The level's raft built as a scene is (creation callbacks held until it is complete), after its first frame.</summary>
    private static RaftConstructor BuildRaft(EngineWorld world, LevelStyle style)
    {
        RaftConstructor? raft = null;
        // The callback fills the local variable when the scene loads, so raft is null until
        // LoadScene and the frame after it have run.
        world.Registry.Register("Raft", scene => raft = RaftContent.Build(scene.CreateObject("Raft"), RaftLayouts.For(style), style.Wood));
        world.Scenes.LoadScene("Raft");
        world.Frames();
        return raft!;
    }

    [Fact]
    public void No_two_tiles_of_any_level_share_their_save_keys()
    {
        // The names of all levels go into one list, so a key shared by tiles of two different
        // levels fails as well as one repeated within a level.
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
            // Sorting by cost within a day means the first assertion can fail only where the day
            // changes: the cheapest tile of a day may not cost less than the dearest of the
            // offered day before. With day 1 at 3 and 5, a day 2 tile at 4 fails. The second
            // assertion also holds within a day: 5 to 11 passes, 5 to 12 does not.
            var offered = RaftLayouts.For(style).Slots.Where(s => !s.Built).OrderBy(s => s.Day).ThenBy(s => s.Cost).ToList();
            for (var i = 1; i < offered.Count; i++)
            {
                Assert.True(offered[i].Cost >= offered[i - 1].Cost, $"{style.SceneName}: day {offered[i].Day} costs less than day {offered[i - 1].Day}.");
                Assert.True(offered[i].Cost - offered[i - 1].Cost <= 6, $"{style.SceneName}: the step to day {offered[i].Day} is steep.");
            }
        }
    }
}
