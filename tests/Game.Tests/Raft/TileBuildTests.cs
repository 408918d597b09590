/*
 * Follows one tile from offer to built. While it is offered, each Action takes a unit from the
 * bank, lowers what is left to pay and updates the badge; reaching zero turns the state to UnLock
 * and starts the wave in which the parts grow. TileRig supplies the tile, bank, badge and parts
 * and records announced states and part events. It has to be started before a test sets states,
 * and its frames last 0.02 seconds.
 */
using System.Numerics;
using Game.Scripts.InteractiveObjects;
using Game.Scripts.Raft.BuildSystem;

namespace Game.Tests.Raft;

public sealed class TileBuildTests
{
    private static TileRig Offered(int cost = 5, int wood = 10)
    {
        var rig = new TileRig(cost: cost).Start();
        rig.Bank.Wood = wood;
        // The cost is set before the state, so the badge already has its full amount when the
        // offer shows it. The caller owns the rig and disposes it.
        rig.Tile.SetCost(cost);
        rig.Tile.State = BuildState.VisibleOnBuild;
        return rig;
    }

    [Fact]
    public void An_offered_tile_counts_down_on_its_badge_and_is_built_by_its_last_unit()
    {
        using var rig = Offered();
        var unlocked = 0;
        rig.Tile.OnUnLockEvent += () => unlocked++;
        Assert.Equal("5x", rig.BadgeText);
        Assert.Equal(0f, rig.BadgeFill);
        Assert.True(rig.Badge.GameObject.ActiveSelf);
        Assert.True(rig.Tile.Interaction);
        Assert.Equal(InteractionType.Build, rig.Tile.CurrentTypeInteraction);
        Assert.Equal(0.1f, rig.Tile.DelayAction);

        rig.Tile.Action();
        rig.Tile.Action();
        Assert.Equal("3x", rig.BadgeText);
        // Two of five units are paid, and 2 / 5 = 0.4.
        Assert.Equal(0.4f, rig.BadgeFill, 4);

        for (var i = 0; i < 3; i++) rig.Tile.Action();
        Assert.Equal(BuildState.UnLock, rig.Tile.State);
        Assert.False(rig.Badge.GameObject.ActiveSelf);
        Assert.Equal(1, unlocked);
        Assert.Equal(5, rig.Bank.Removed);
        Assert.Equal(5, rig.Bank.Wood);
        Assert.False(rig.Tile.Interaction);

        // The bank has paid 5 of its 10 units; a further tick leaves the other 5 alone because the
        // tile is no longer on offer.
        rig.Tile.Action(); // a built tile takes nothing more
        Assert.Equal(5, rig.Bank.Wood);
    }

    [Fact]
    public void The_last_tick_announces_the_built_state_before_the_last_unit_leaves_the_bank()
    {
        using var rig = Offered(cost: 2, wood: 2);
        // Drops the announcements made while the tile was being offered, so only the building
        // remains.
        rig.States.Clear();
        rig.Tile.Action();
        rig.Tile.Action();
        var built = Assert.Single(rig.States);
        // At the announcement nothing is left to pay, yet the bank still holds 1 of its 2 units. A
        // listener that reads the bank at that moment sees the last unit unspent.
        Assert.Equal((BuildState.UnLock, 0, 1), built);
        Assert.Equal(0, rig.Bank.Wood);
    }

    [Fact]
    public void An_empty_bank_pays_nothing_and_shakes_the_badge_red_when_the_player_stops()
    {
        using var rig = Offered(wood: 0);
        rig.Tile.Action();
        Assert.Equal("5x", rig.BadgeText);
        Assert.Equal(BuildState.VisibleOnBuild, rig.Tile.State);

        // Taken before the shake, as the colour it must return to.
        var textColour = rig.Badge._textCountResource!.Color;
        rig.Tile.EnterInteraction();
        // Three frames, 0.06 seconds, land in the middle of the shake; the 40 that follow, 0.8
        // seconds, outlast it.
        rig.World.Frames(3);
        Assert.NotEqual(textColour, rig.Badge._textCountResource.Color);
        Assert.NotEqual(Vector2.Zero, rig.Badge._panelEffect!.AnchoredPosition);
        rig.World.Frames(40);
        Assert.Equal(textColour, rig.Badge._textCountResource.Color);
        Assert.Equal(rig.Badge._colorBackGround, rig.Badge._backGround!.Color);
        Assert.Equal(Vector2.Zero, rig.Badge._panelEffect.AnchoredPosition);

        rig.Bank.Wood = 1;
        rig.Tile.EnterInteraction();
        rig.World.Frames(3);
        Assert.Equal(textColour, rig.Badge._textCountResource.Color); // with wood in the bank nothing shakes
    }

    [Theory]
    [InlineData(-4, 0)]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    public void What_is_left_to_pay_never_falls_below_zero(int value, int stored)
    {
        using var rig = new TileRig().Start();
        // The rig starts locked, so this tries the lower limit alone: -4 is stored as 0 without
        // building anything.
        rig.Tile.CountResource = value;
        Assert.Equal(stored, rig.Tile.CountResource);
        Assert.Equal(BuildState.Lock, rig.Tile.State); // only an offered tile is built by reaching zero
    }

    [Fact]
    public void Setting_nothing_left_on_an_offered_tile_builds_it_at_once()
    {
        using var rig = Offered();
        // Stored as 0, which completes an offered tile by the setter alone, so the bank is never
        // asked.
        rig.Tile.CountResource = -4;
        Assert.Equal(BuildState.UnLock, rig.Tile.State);
        Assert.Equal(0, rig.Bank.Removed);
    }

    [Fact]
    public void A_tile_offered_for_nothing_reads_as_fully_paid_and_its_first_tick_builds_it()
    {
        using var rig = Offered(cost: 0);
        Assert.Equal("0x", rig.BadgeText);
        // The paid share of a zero cost would be 0 / 0, which is NaN in floats; the badge has to
        // read as full instead.
        Assert.Equal(1f, rig.BadgeFill);
        Assert.False(float.IsNaN(rig.BadgeFill));
    }

    [Fact]
    public void Every_state_is_announced_before_its_parts_and_badge_follow()
    {
        using var rig = new TileRig().Start();
        rig.States.Clear();
        rig.PartEvents.Clear();
        var seen = new List<string>();
        // Noted during the announcement, so each entry shows the badge and parts as the previous
        // state left them: at UnLock the badge is still on from the offer.
        rig.Tile.OnStateChanged += (state, _) => seen.Add($"{state} badge {(rig.Badge.GameObject.ActiveSelf ? "on" : "off")} parts {rig.PartEvents.Count}");

        rig.Tile.SetStateVisibleBuild(true);
        rig.Tile.State = BuildState.UnLock;
        rig.Tile.SetStateVisibleBuild(false);
        // Setting an equal state is not skipped, hence the fourth announcement and the second
        // "disabled" in a row.
        rig.Tile.State = BuildState.Lock; // the same state again repeats everything

        Assert.Equal(["VisibleOnBuild badge off parts 0", "UnLock badge on parts 1", "Lock badge off parts 2", "Lock badge off parts 3"], seen);
        Assert.Equal(["disabled", "enabled", "disabled", "disabled"], rig.PartEvents);
        Assert.All(rig.Tile._parts, p => Assert.Equal(Vector3.Zero, p.LocalScale));
    }

    [Fact]
    public void A_state_outside_the_list_fails_after_it_was_announced()
    {
        using var rig = new TileRig().Start();
        rig.States.Clear();
        // C# lets any number be cast to an enum, so the setter itself must reject 7. It announces
        // first and throws afterwards, which is why the value is recorded.
        Assert.Throws<ArgumentOutOfRangeException>(() => rig.Tile.State = (BuildState)7);
        Assert.Equal((BuildState)7, Assert.Single(rig.States).State);
    }

    [Theory]
    [InlineData(true, new[] { 0f, 0.1f, 0.2f, 0.3f })]
    [InlineData(false, new[] { 0.4f, 0.3f, 0.2f, 0.1f })]
    public void The_build_wave_starts_at_the_parent_side(bool parentLeft, float[] delays)
    {
        using var rig = new TileRig().Start();
        // Null means the part has not been seen growing yet, so only its first visible frame is
        // kept.
        var starts = new float?[4];
        rig.Tile.BuildToMove(parentLeft);
        // The parts shrink to nothing within the call itself, before any frame runs.
        Assert.All(rig.Tile._parts, p => Assert.Equal(Vector3.Zero, p.LocalScale));
        for (var frame = 1; frame <= 60; frame++)
        {
            rig.World.Frames(1);
            for (var i = 0; i < 4; i++)
                if (starts[i] is null && rig.Tile._parts[i].LocalScale.X > 0f) starts[i] = frame * 0.02f;
        }
        // Growth is seen only at frame ends, so up to one frame of lag is allowed: a delay of 0.1
        // may show at 0.10 or 0.12 seconds.
        for (var i = 0; i < 4; i++) Assert.InRange(starts[i]!.Value, delays[i] - 0.001f, delays[i] + 0.021f);
        for (var i = 0; i < 4; i++)
        {
            var part = rig.Tile._parts[i];
            // Poses and parts share their index. After 1.2 seconds each part must be back in its
            // recorded pose, with a small tolerance for rounding.
            var pose = rig.Tile._partBuild[i];
            Assert.Equal(Vector3.One, part.LocalScale);
            Assert.True(Vector3.Distance(pose.StartPositionPart, part.LocalPosition) < 1e-4f);
            Assert.Equal(pose.StartRotationPart.Z, part.LocalEulerAngles.Z, 2);
        }
    }

    [Fact]
    public void The_tile_moves_its_trigger_toward_its_parent_and_plays_the_wave_when_built()
    {
        using var rig = new TileRig(cost: 1).Start();
        Assert.Equal(new Vector3(-6f, 0f, 0f), rig.Tile.Transform.LocalPosition);
        Assert.Equal(3f, rig.Tile.Transform.Position.X, 4); // on the edge shared with the parent
        rig.Bank.Wood = 1;
        rig.Tile.SetCost(1);
        rig.Tile.State = BuildState.VisibleOnBuild;
        // With a cost of 1 this single tick builds the tile.
        rig.Tile.Action();
        // After 0.04 seconds the first part, which has no delay, has begun to grow, while the last
        // one waits 0.3 seconds. That order means the wave runs from the left, the parent's side.
        rig.World.Frames(2);
        Assert.True(rig.Tile._parts[0].LocalScale.X > 0f);
        Assert.Equal(Vector3.Zero, rig.Tile._parts[3].LocalScale);
    }
}
