/*
 * Tests the raft's layout: which tiles a day start opens for building and at what price, where the
 * raft's edges lie, and which parts of a tile a preset shows. The constructor lays out one row of
 * five tiles with a fake bank and a save hub, and each test changes tile states or lists build
 * days on top of it. Tiles take over their preloaded state in their first frame, so tests that
 * need settled tiles run one frame before they begin. Day starts are fed straight to the raft's
 * handler, except in the test that goes through a DayController.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Scripts.GameIndicator;
using Game.Scripts.NPC.Fish;
using Game.Scripts.Raft;
using Game.Scripts.Raft.BuildSystem;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.Saves;
using Game.Tests.Support;

namespace Game.Tests.Raft;

public sealed class RaftLayoutTests : IDisposable
{
    private readonly TestWorld _world = new(frameTime: 0.02f);
    private readonly GameSave _hub;
    private readonly RaftConstructor _raft;

    /// <summary>Row 0 of five slots at x = -4 … 4, the middle three built from the start.</summary>
    public RaftLayoutTests()
    {
        _hub = SaveHub.Open("GameSave");
        _raft = new GameObject("Raft").AddComponent<RaftConstructor>();
        _raft._sizeTile = new Vector2(2f, 2f);
        var row = new RaftConstructor.TileRow(5, new List<RaftConstructor.TileRaft>());
        for (var i = 0; i < 5; i++)
        {
            var tileObject = new GameObject($"Tile_0_{i}", _raft.Transform);
            tileObject.Transform.Position = new Vector3(-4f + 2f * i, 0f, 0f);
            var constructor = tileObject.AddComponent<TileConstructor>();
            constructor.Build = tileObject.AddComponent<TileBuild>();
            constructor.Build._preloadState = i is >= 1 and <= 3 ? BuildState.UnLock : BuildState.Lock;
            // No test expects this 9, so a price of 5 or 8 seen later must have come from the day
            // list.
            constructor.Build._costBuild = new DropItems { ResourceType = EResourceType.Wood, Count = 9 };
            constructor.Build.Construct(new FakeBank(), _hub);
            row.AddTile(new RaftConstructor.TileRaft(tileObject.Transform.Position) { Constructor = constructor });
        }
        _raft._rows.Add(row);
    }

    private TileBuild Tile(int i) => _raft._rows[0].Tiles[i].Constructor!.Build!;

    /// <summary>
    /// Entries keep the order of the calls, which decides the price when a tile is listed more than
    /// once.
    /// </summary>
    private void List(int day, int tile, int cost) =>
        _raft._buildInDays.Add(new RaftConstructor.BuildInDay { DayIndex = day, Build = Tile(tile), CostBuild = cost });

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_day_start_offers_every_listed_locked_tile_whose_day_has_come_at_its_own_cost()
    {
        _world.Frames(1);
        List(0, 4, 5);
        List(2, 0, 8);
        List(3, 2, 12); // built already: left alone

        // No entry has a day as low as -1, so nothing opens.
        _raft.DayControllerOnOnDayStart(-1);
        Assert.Equal(BuildState.Lock, Tile(4).State);

        // Day 2 opens the entries for day 0 and day 2 together, so a tile whose day was passed
        // over is still offered.
        _raft.DayControllerOnOnDayStart(2);
        Assert.Equal((BuildState.VisibleOnBuild, 5), (Tile(4).State, Tile(4).CountResource));
        Assert.Equal((BuildState.VisibleOnBuild, 8), (Tile(0).State, Tile(0).CountResource));
        Assert.Equal(BuildState.UnLock, Tile(2).State);

        Tile(4).CountResource = 2; // half paid
        // The tile is already on offer, so a later day start leaves it alone: 2 units stay owed,
        // while _costBuild keeps the full price of 5.
        _raft.DayControllerOnOnDayStart(3);
        Assert.Equal(2, Tile(4).CountResource);
        Assert.Equal(5, Tile(4)._costBuild.Count);
    }

    [Fact]
    public void A_tile_listed_twice_opens_at_the_cost_of_its_first_matching_entry()
    {
        _world.Frames(1);
        List(1, 4, 6);
        List(0, 4, 3);
        // On day 0 only the second entry is due, so the tile opens at 3. On day 1 the first entry,
        // at 6, is due too, but the tile is no longer locked and its price stays.
        _raft.DayControllerOnOnDayStart(0);
        Assert.Equal(3, Tile(4).CountResource);
        _raft.DayControllerOnOnDayStart(1);
        Assert.Equal(3, Tile(4).CountResource);
    }

    [Fact]
    public void The_first_day_start_of_a_run_waits_for_the_tiles_to_load_their_save()
    {
        List(0, 4, 5);
        _raft.DayControllerOnOnDayStart(0); // before any tile has had its first frame
        // The request made too early is kept, not lost: once the tiles have loaded, the offer and
        // its cost of 5 are in place.
        _world.Frames(2);
        Assert.Equal((BuildState.VisibleOnBuild, 5), (Tile(4).State, Tile(4).CountResource));
    }

    [Fact]
    public void The_raft_hears_day_starts_from_its_injection_until_it_is_disabled()
    {
        _world.Frames(1);
        List(1, 4, 5);
        var days = new DayController(_hub);
        _raft.Construct(new NoIndicators(), days);
        days.CompleteDay();
        Assert.Equal(BuildState.VisibleOnBuild, Tile(4).State);

        // Listed only after the first day start, so nothing but the second one could open this
        // tile, and by then the disabled raft has stopped listening.
        List(2, 0, 5);
        _raft.Enabled = false;
        days.CompleteDay();
        Assert.Equal(BuildState.Lock, Tile(0).State);
    }

    [Fact]
    public void The_edges_lie_half_a_tile_beyond_the_outermost_built_slots_of_the_first_row_and_follow_new_tiles()
    {
        _world.Frames(1);
        // The outermost built slots stand at x = -2 and 2, and half a tile of 2 units adds 1,
        // which gives -3 and 3.
        Assert.Equal(new Vector3(-3f, 0f, 0f), _raft.GetLeftRaftPosition());
        Assert.Equal(new Vector3(3f, 0f, 0f), _raft.GetRightRaftPosition());
        Assert.Same(_raft._rows[0].Tiles[3], _raft.GetLastTile(false));

        // No frame runs after the change, so the edges are worked out from the current tile states
        // at each call: slot 4 at x = 4 gives 5.
        Tile(4).State = BuildState.UnLock;
        Assert.Equal(5f, _raft.GetRightRaftPosition().X);
        Tile(1).State = BuildState.Lock;
        Tile(3).State = BuildState.Lock;
        Assert.Equal(-1f, _raft.GetLeftRaftPosition().X); // slot 2 is now the leftmost built one
    }

    [Fact]
    public void On_a_raft_no_wider_than_twice_the_offset_a_walker_goes_neither_way()
    {
        _world.Frames(1);
        Tile(1).State = BuildState.Lock;
        Tile(3).State = BuildState.Lock;
        // With only the middle slot built, the edges are -0.25 and 0.25. An offset of 0.3 puts the
        // right limit at -0.05 and the left one at 0.05, so a walker at 0 is past both and loses
        // either push.
        _raft._sizeTile = new Vector2(0.5f, 0.5f);
        Assert.Equal(0f, _raft.ClampPositionHorizontal(Vector3.Zero, Vector3.UnitX, 0.3f).X);
        Assert.Equal(0f, _raft.ClampPositionHorizontal(Vector3.Zero, -Vector3.UnitX, 0.3f).X);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_raft_without_a_built_tile_in_its_first_row_names_itself_in_the_log_and_keeps_its_edges_at_its_own_place(bool noRows)
    {
        // Moved off the origin so that edges at the raft's own place cannot be mistaken for a
        // plain zero vector.
        _raft.Transform.Position = new Vector3(7f, 0f, 1f);
        if (noRows) _raft._rows.Clear();
        else
            foreach (var slot in _raft._rows[0].Tiles) slot.Constructor!.Build!._preloadState = BuildState.Lock;
        // The preloaded states were changed before this first frame, so the tiles come up locked
        // and the raft finds none that is built.
        _world.Frames(1);

        Assert.Equal(new Vector3(7f, 0f, 1f), _raft.GetLeftRaftPosition());
        Assert.Equal(new Vector3(7f, 0f, 1f), _raft.GetRightRaftPosition());
        Assert.Equal(Vector3.UnitX, _raft.ClampPositionHorizontal(new Vector3(-20f, 0f, 0f), Vector3.UnitX, 0.3f));
        Assert.Contains(_world.Logs.Messages, m => m.Contains("'Raft'") && (noRows ? m.Contains("no row") : m.Contains("no built tile")));
    }

    [Fact]
    public void A_preset_shows_exactly_the_parts_whose_flags_it_holds()
    {
        var tile = new GameObject("Tile").AddComponent<TileConstructor>();
        // Adds a child part named after its flags and registers it in the tile's list.
        TileRaft Part(PartTile flags)
        {
            var part = new GameObject(flags.ToString(), tile.Transform).AddComponent<TileRaft>();
            part.Part = flags;
            tile.Tiles.Add(part);
            return part;
        }
        var floor = Part(PartTile.RaftDown);
        var hut = Part(PartTile.RaftDown | PartTile.WallOne);
        var always = Part(0);
        var slot = new RaftConstructor.TileRaft(Vector3.Zero) { Constructor = tile, Preset = PartTile.RaftDown | PartTile.RaftTop };

        // A part shows when the preset holds all of its flags. The hut also needs WallOne, which
        // the preset lacks, so it stays hidden; a part with no flags asks for nothing and always
        // shows.
        slot.UpdateStateConstructor();
        Assert.Equal((true, false, true), (floor.GameObject.ActiveSelf, hut.GameObject.ActiveSelf, always.GameObject.ActiveSelf));
        slot.IsFree = true;
        // Freeing the slot empties the tile's flags, which hides the floor but not the part
        // without flags.
        slot.UpdateFree();
        Assert.Equal((false, false, true), (floor.GameObject.ActiveSelf, hut.GameObject.ActiveSelf, always.GameObject.ActiveSelf));
        Assert.Equal(0, (int)tile._parts);
    }

    /// <summary>
    /// Fills the indicator argument of Construct and ignores every call, as no test here looks at
    /// indicators.
    /// </summary>
    private sealed class NoIndicators : IControllerIndicator
    {
        public void AddTarget(Transform target, Vector3 offset, Sprite? sprite, bool rotate) { }
        public void RemoveTarget(Transform target) { }
    }
}
