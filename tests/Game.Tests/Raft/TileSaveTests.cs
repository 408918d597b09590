/*
 * Checks what a buildable tile writes to the save hub and how it treats stored values when it
 * loads. Each test builds a TileRig, which runs nothing until Start runs the first frame: values
 * put into Hub before Start are the ones the tile loads, while calls after it act on a loaded
 * tile. A tile uses three keys, each a prefix followed by the tile object's name, so the rig has
 * to be built with the same Name the assertions look up.
 */
using System.Numerics;
using Engine.Objects;
using Game.Scripts.NPC.Fish;
using Game.Scripts.Raft.BuildSystem;
using Game.Scripts.ResourceController.Enums;

namespace Game.Tests.Raft;

public sealed class TileSaveTests
{
    private const string Name = "Tile_0_4";

    /// <summary>
    /// Returns the prefixes in the order of this array, whatever order the tile wrote them in, so a
    /// test can compare against a fixed list.
    /// </summary>
    private static string[] Keys(TileRig rig) =>
        new[] { "CostDataTile_", "CostTile_", "StateTile_" }.Where(k => rig.Hub.HaveKey(k + Name)).ToArray();

    [Fact]
    public void Progress_is_written_on_pause_focus_loss_and_disable_only_once_the_first_day_tutorial_is_complete()
    {
        using var rig = new TileRig(name: Name).Start();
        rig.Tile.SetCost(5);
        rig.Tile.State = BuildState.VisibleOnBuild;
        rig.World.Loop.SendApplicationPause(true);
        Assert.Empty(Keys(rig));

        // The same pause that wrote nothing above writes all three keys once this flag is stored.
        rig.Hub.SetData("TutorialOne", true);
        rig.Bank.Wood = 2;
        // Each action pays one wood, so two of them use up the bank's 2 and bring the count left
        // from 5 to 3.
        rig.Tile.Action();
        rig.Tile.Action();
        rig.World.Loop.SendApplicationPause(false); // resuming writes nothing
        rig.World.Loop.SendApplicationFocus(true); // nor does focus coming back
        Assert.Empty(Keys(rig));

        rig.World.Loop.SendApplicationPause(true);
        Assert.Equal(["CostDataTile_", "CostTile_", "StateTile_"], Keys(rig));
        Assert.Equal(3, rig.Hub.GetData("CostTile_" + Name, -1));
        Assert.Equal(BuildState.VisibleOnBuild, rig.Hub.GetData("StateTile_" + Name, BuildState.Lock));
        // The cost data keeps the full price of 5, while CostTile_ holds the 3 still to pay.
        Assert.Equal("{\"ResourceType\":1,\"Count\":5}", System.Text.Json.JsonSerializer.Serialize(rig.Hub.GetData<DropItems?>("CostDataTile_" + Name, null)));

        // One action takes 3 to 2, saved by the focus loss; the next takes 2 to 1, saved by
        // disabling the component.
        rig.Bank.Wood = 3;
        rig.Tile.Action();
        rig.World.Loop.SendApplicationFocus(false);
        Assert.Equal(2, rig.Hub.GetData("CostTile_" + Name, -1));
        rig.Tile.Action();
        rig.Tile.Enabled = false;
        Assert.Equal(1, rig.Hub.GetData("CostTile_" + Name, -1));
    }

    /// <summary>
    /// Each row spoils one key. The two cost rows split the fields: kind 7 with a valid count, then
    /// kind 1, which is wood, with a negative count.
    /// </summary>
    [Theory]
    [InlineData("StateTile_", 99, 0)]
    [InlineData("CostTile_", -4, 0)]
    [InlineData("CostDataTile_", 7, 5)]
    [InlineData("CostDataTile_", 1, -5)]
    public void A_saved_tile_value_the_game_cannot_play_with_is_set_aside_and_the_tile_starts_from_its_designer_values(string key, int value, int count)
    {
        using var rig = new TileRig(name: Name);
        rig.Hub.SetData("TutorialOne", true);
        switch (key)
        {
            case "StateTile_": rig.Hub.SetData(key + Name, (BuildState)value); break;
            case "CostTile_": rig.Hub.SetData(key + Name, value); break;
            default: rig.Hub.SetData(key + Name, new DropItems { ResourceType = (EResourceType)value, Count = count }); break;
        }
        rig.Start();

        Assert.Equal((BuildState.Lock, 5, EResourceType.Wood, 5), (rig.Tile.State, rig.Tile.CountResource, rig.Tile._costBuild.ResourceType, rig.Tile._costBuild.Count));
        // The log must hold exactly one such line, and it must quote the full key.
        Assert.Single(rig.World.Logs.Lines, l => l.Message.Contains($"'{key}{Name}'") && l.Message.Contains("out of range"));
    }

    [Fact]
    public void A_tile_torn_down_before_its_first_frame_leaves_the_saved_progress_alone()
    {
        using var rig = new TileRig(name: Name);
        // The tutorial flag is set so that it cannot be the reason why nothing is written on
        // teardown.
        rig.Hub.SetData("TutorialOne", true);
        rig.Hub.SetData("StateTile_" + Name, BuildState.UnLock);
        rig.Hub.SetData("CostTile_" + Name, 0);

        EngineObject.Destroy(rig.Tile.GameObject); // the scene goes before the tile has loaded
        rig.World.Frames(1);

        Assert.Equal(BuildState.UnLock, rig.Hub.GetData("StateTile_" + Name, BuildState.Lock));
        Assert.Equal(0, rig.Hub.GetData("CostTile_" + Name, -1));
        Assert.False(rig.Hub.HaveKey("CostDataTile_" + Name));
    }

    [Fact]
    public void A_half_paid_tile_comes_back_offered_with_its_parts_hidden_and_what_is_left_on_its_badge()
    {
        using var rig = new TileRig(name: Name);
        rig.Hub.SetData("CostDataTile_" + Name, new DropItems { ResourceType = EResourceType.Wood, Count = 5 });
        rig.Hub.SetData("CostTile_" + Name, 2);
        rig.Hub.SetData("StateTile_" + Name, BuildState.VisibleOnBuild);
        rig.Start();

        Assert.Equal(BuildState.VisibleOnBuild, rig.Tile.State);
        Assert.Equal(2, rig.Tile.CountResource);
        Assert.Equal("2x", rig.BadgeText);
        // The fill is the share already paid: (5 - 2) / 5 = 0.6.
        Assert.Equal(0.6f, rig.BadgeFill, 4);
        Assert.True(rig.Badge.GameObject.ActiveSelf);
        Assert.All(rig.Tile._parts, p => Assert.Equal(Vector3.Zero, p.LocalScale));
    }

    [Fact]
    public void A_fresh_save_gives_the_designer_state_and_a_built_tile_keeps_its_parts()
    {
        using var rig = new TileRig(preload: BuildState.UnLock, name: Name).Start();
        Assert.Equal(BuildState.UnLock, rig.Tile.State);
        // A tile that starts out built still carries its full designer cost; the state alone hides
        // the badge.
        Assert.Equal(5, rig.Tile.CountResource);
        Assert.False(rig.Badge.GameObject.ActiveSelf);
        Assert.All(rig.Tile._parts, p => Assert.Equal(Vector3.One, p.LocalScale));
    }

    [Fact]
    public void An_unreadable_saved_value_is_named_in_the_log_and_the_tile_starts_from_its_designer_value()
    {
        using var rig = new TileRig(name: Name);
        rig.Hub.SetData("StateTile_" + Name, "not a state");
        rig.Start();
        Assert.Equal(BuildState.Lock, rig.Tile.State);
        Assert.Contains(rig.World.Logs.Messages, l => l.Contains("'StateTile_" + Name + "'") && l.Contains("cannot be read"));
    }
}
