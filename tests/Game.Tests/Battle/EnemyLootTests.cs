/*
 * Follows the loot of a battle from a member's fall, through the win, to the clean-up at the end
 * of a day. Raft docks a skiff with its crew on deck, Kill fells one member and waits until the
 * raft lets go of it, and the tests then inspect the pickups of the shared ResourceSpawner. The
 * raft tracks crew loot in UncollectedResource, while its own loot drops only at the win. The
 * constructor builds world, spawner, player and navigation afresh for each test, as xUnit makes a
 * new instance every time.
 */
using System.Numerics;
using Engine.Objects;
using Game.Content.Templates;
using Game.Content.Templates.Crew;
using Game.Scripts.CollectingResources;
using Game.Scripts.NPC;
using Game.Scripts.NPC.Fish;
using Game.Scripts.Player;
using Game.Scripts.ResourceController;
using Game.Scripts.ResourceController.Enums;
using Game.Tests.Resources;
using Game.Tests.Support;

namespace Game.Tests.Battle;

/// <summary>What a battle leaves in the water: each fallen member's loot, and the sunk raft's own.</summary>
public sealed class EnemyLootTests : IDisposable
{
    private readonly ResourceWorld _w = new();
    private readonly ResourceSpawner _spawner;
    private readonly EntityPlayer _player;
    private readonly NPCNavigation _navigation;

    public EnemyLootTests()
    {
        _spawner = new ResourceSpawner(
            new ResourcesPrefabs { PrefabResource = PickupTemplate.Create(), PrefabBubble = BubbleTemplate.Create() },
            _w.Bank, _w.Carried, _w.Spawner);
        _player = _w.Spawn();
        // With the raft near x −7, loot that flies to the player has more than 200 units to cover.
        _player.Transform.Position = new Vector3(200f, 0.25f, 0f);
        // The win test measures the end of the loot's flight against this transform.
        _player.Hips = new GameObject("Hips", _player.Transform).Transform;
        _navigation = new NPCNavigation(null) { Player = _player };
    }

    public void Dispose()
    {
        // The spawner goes first because it was built on the world's bank, carried resources and
        // spawner.
        _spawner.Dispose();
        _w.Dispose();
    }

    /// <summary>
    /// Pickups also holds those returned to the pool, which are inactive. The query is lazy, so
    /// each use reads the current state.
    /// </summary>
    private IEnumerable<CollectingResourceObject> Lying => _spawner.Pickups.Where(p => p.GameObject.ActiveSelf);

    /// <summary>A docked skiff with a crew of brawlers (3 coins each) and the raft's own loot.</summary>
    private EnemyRaft Raft(int crew, params DropItems[] loot)
    {
        // The skiff is two tiles long and the edge is at −5, so x −7 is already its stopping
        // point. It arrives inside Init, and a crew of up to three, one per point, is on deck when
        // this returns.
        var raft = BattleLevel.Skiff(points: [(0.6f, 0f), (-0.9f, 0f), (0f, 0.25f)]).Instantiate(new Vector3(-7f, 0f, 0f), Quaternion.Identity);
        var queue = Enumerable.Range(0, crew).Select(_ => CrewTemplates.Find(CrewKinds.BrawlerName)!).ToArray();
        raft.Init(_navigation, _spawner, new Vector3(-5f, 0f, 0f), queue, loot, null);
        return raft;
    }

    private void Kill(EnemyRaft raft, HumanBase member)
    {
        member.TakeDamage(1000f);
        // The member leaves ActiveHumans only when its fall ends, so frames must run. The limit of
        // 150 is 2.5 s; a member still listed then fails the assertion.
        for (var i = 0; i < 150 && raft.ActiveHumans.Contains(member); i++) _w.Frames();
        Assert.DoesNotContain(member, raft.ActiveHumans);
    }

    [Fact]
    public void A_fallen_member_leaves_its_loot_just_above_where_it_lay_and_a_collected_pickup_is_no_longer_tracked()
    {
        var raft = Raft(2);
        var member = raft.ActiveHumans[0];
        Kill(raft, member);

        var loot = Assert.Single(raft.UncollectedResource);
        Assert.Equal((EResourceType.Coin, 3), (loot.ResourceType, loot.Count));
        Assert.True(Vector3.Distance(member.Transform.Position + Vector3.UnitY, loot.Transform.Position) < 0.01f);
        // One of the two members is still alive, so there is no win yet and the loot must stay
        // where it fell.
        Assert.False(loot.MoveToTarget!.IsMoving);

        loot.Collect();
        Assert.Empty(raft.UncollectedResource);
    }

    [Fact]
    public void At_a_win_the_rafts_loot_drops_below_its_spawn_points_and_the_crews_loot_still_lying_flies_to_the_player()
    {
        var raft = Raft(3,
            new DropItems { ResourceType = EResourceType.Coin, Count = 10 },
            new DropItems { ResourceType = EResourceType.Wood, Count = 4 },
            new DropItems { ResourceType = EResourceType.Crystals, Count = 1 },
            new DropItems { ResourceType = EResourceType.Coin, Count = 2 });
        // Points and members are copied up front, because ActiveHumans shrinks with each fall and
        // the raft sinks after the win.
        var points = raft._spawnPoints.Select(p => p.Position).ToArray();
        var members = raft.ActiveHumans.ToArray();
        Kill(raft, members[0]);
        // Collecting the first member's coins empties the list, so index 0 after the next kill is
        // the second member's loot.
        raft.UncollectedResource[0].Collect();
        Kill(raft, members[1]);
        var lying = raft.UncollectedResource[0];
        var wins = new List<bool>();
        // The handler has to be attached before the last kill, since the win is raised during it.
        raft.OnPlayerWins += wins.Add;
        Kill(raft, members[2]);

        Assert.Equal([true], wins);
        // The first member's coins were collected (their pickup went back to the pool); the second's and the
        // last's, which dropped just before the win, fly.
        var flying = Lying.Where(p => p.MoveToTarget!.IsMoving).ToArray();
        Assert.Equal(2, flying.Length);
        Assert.Contains(lying, flying);
        // Depth tells the two kinds apart: the raft's own loot lies below the water line at y 0,
        // while crew loot drops one unit above the fallen member.
        var ownLoot = Lying.Where(p => p.Transform.Position.Y < 0f).ToArray();
        Assert.Equal(4, ownLoot.Length);
        // Four items share three points, so the fourth wraps round to point 0. Comparing by index
        // relies on Pickups listing them in the order they were dropped.
        int[] pointOf = [0, 1, 2, 0];
        for (var i = 0; i < 4; i++)
        {
            var at = ownLoot[i].Transform.Position;
            var under = points[pointOf[i]];
            // X and z must match the point exactly; only the depth varies, between 2 and 4 units.
            Assert.Equal((under.X, under.Z), (at.X, at.Z));
            Assert.InRange(under.Y - at.Y, 2f, 4f);
        }

        // The pull goes on after the raft is gone, and ends at the player.
        _w.Frames(60 * 7);
        Assert.True(raft.IsDestroyed);
        Assert.True(Vector3.Distance(lying.Transform.Position, _player.Hips.Position) <= 0.15f);
    }

    [Fact]
    public void At_the_day_end_loot_and_bubbles_nobody_took_go_back_to_their_pools_and_loot_flying_to_the_player_stays()
    {
        var raft = Raft(2, new DropItems { ResourceType = EResourceType.Coin, Count = 10 });
        Kill(raft, raft.ActiveHumans[0]);
        var collected = raft.UncollectedResource[0];
        // With the first member's coins gone, the only pickup flying after the win is the second
        // member's, so Single finds exactly one.
        collected.Collect();
        Kill(raft, raft.ActiveHumans[0]);
        var flying = Lying.Single(p => p.MoveToTarget!.IsMoving);
        var sunk = Lying.Single(p => p.Transform.Position.Y < 0f);
        var bubble = _spawner.CreateBubble(new Vector3(3f, -2f, 0f));
        var dropped = _spawner.SpawnItem(new Vector3(3f, -2f, 0f), EResourceType.Wood, 4, setToBubble: false);
        // The wood now sits inside the bubble, and the clean-up has to return both of them.
        bubble.SetItem(dropped);

        _spawner.ReturnLeftovers();

        Assert.False(sunk.GameObject.ActiveSelf);
        Assert.False(bubble.GameObject.ActiveSelf);
        Assert.False(dropped.GameObject.ActiveSelf);
        Assert.True(flying.GameObject.ActiveSelf);
        Assert.Equal([flying], _spawner.Loot);
        // A pickup taken from the pool again is not loot until it is dropped as loot: the next day end leaves it.
        var reused = _spawner.SpawnItem(Vector3.Zero, EResourceType.Coin, 1, setToBubble: false);
        _spawner.ReturnLeftovers();
        Assert.True(reused.GameObject.ActiveSelf);
    }
}
