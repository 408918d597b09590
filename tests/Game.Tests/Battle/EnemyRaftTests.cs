/*
 * Covers an enemy raft from its arrival to its sinking: sailing to the edge, boarding its queue
 * over the spawn points, and reporting through OnPlayerWins whether the player won or died. Docked
 * skips the voyage by starting the raft at its stopping point; the tests then run frames, damage
 * the crew or set a death on the player's state machine. Each test has its own CrewFixture, and
 * times are counted in frames of 1/60 s.
 */
using System.Numerics;
using Engine.Objects;
using Game.Content.Templates.Crew;
using Game.Scripts.Player.PlayerController.PlayerStates;
using Game.Tests.Support;
using State = Game.Scripts.NPC.HumanBase.State;

namespace Game.Tests.Battle;

public sealed class EnemyRaftTests
{
    /// <summary>
    /// The order matters: members take the points by index, starting from the first.
    /// </summary>
    private static readonly (float X, float Z)[] ThreePoints = [(0.6f, 0f), (0f, 0.25f), (-0.6f, -0.25f)];
    private static readonly string[] Brawlers7 = Enumerable.Repeat(CrewKinds.BrawlerName, 7).ToArray();

    /// <summary>A raft that is already at its stopping point, so it arrives inside Init.</summary>
    private static EnemyRaft Docked(CrewFixture f, (float X, float Z)[] points, params string[] crew)
    {
        // The player is moved far off before the raft is made, so the crew keeps running and does
        // not switch to attacking.
        f.Player.Transform.Position = new Vector3(200f, 0.25f, 0f);
        var template = BattleLevel.Skiff(points: points);
        return f.Raft(template, new Vector3(-7f, 0f, 0f), new Vector3(-5f, 0f, 0f), crew);
    }

    [Fact]
    public void A_crew_of_seven_on_three_points_starts_three_on_deck_and_boards_the_rest_a_second_apart_on_reused_points()
    {
        using var f = new CrewFixture();
        var raft = Docked(f, ThreePoints, Brawlers7);
        // No frame has run yet, so these three were placed and set moving by the arrival inside
        // Init.
        Assert.Equal(3, raft.ActiveHumans.Count);
        Assert.All(raft.ActiveHumans, m => Assert.Equal(State.Movement, m.CurrentState));

        var boarded = new List<(int Frame, Vector3 At)>();
        var frame = 0;
        // Four boarders a second apart need about 240 frames. The limit of 400 only ends a stuck
        // loop, and the check for 7 below then fails.
        while (raft.ActiveHumans.Count < 7 && frame < 400)
        {
            f.World.Frames();
            frame++;
            // True on the frame in which a new member appears, so its position is noted before it
            // runs off its point.
            if (raft.ActiveHumans.Count > 3 + boarded.Count)
            {
                var member = raft.ActiveHumans[^1];
                Assert.Equal(State.Movement, member.CurrentState);
                boarded.Add((frame, member.Transform.Position));
            }
        }

        Assert.Equal(7, raft.CurrentSpawnIndex);
        // Boarders are queue members 3 to 6, and each takes its index modulo 3: 3 gives point 0, 4
        // gives 1, 5 gives 2 and 6 gives 0 again.
        int[] points = [0, 1, 2, 0];
        // For the last boarder, i = 3, the accepted frames are 240 to 245.
        for (var i = 0; i < 4; i++)
        {
            // Each wait of a second ends on the first frame past it, so a frame may slip per boarder.
            Assert.InRange(boarded[i].Frame, 60 * (i + 1), 60 * (i + 1) + i + 2);
            var expected = raft._spawnPoints[points[i]].Position;
            Assert.True(Vector3.Distance(expected, boarded[i].At) < 0.01f, $"member {i + 3} boarded at {boarded[i].At}, not {expected}");
        }
    }

    [Fact]
    public void A_crew_shorter_than_the_spawn_points_leaves_the_last_empty_and_nobody_boards_later()
    {
        using var f = new CrewFixture();
        var raft = Docked(f, ThreePoints, CrewKinds.BrawlerName, CrewKinds.RiflemanName);
        Assert.Equal(2, raft.ActiveHumans.Count);
        Assert.Equal(2, raft.CurrentSpawnIndex);
        // Three seconds would be enough for three more boardings, if anyone were left in the
        // queue.
        f.World.Frames(180);
        Assert.Equal(2, raft.ActiveHumans.Count);
    }

    [Fact]
    public void The_raft_sails_to_the_left_edge_and_its_crew_waits_on_deck_until_it_arrives()
    {
        using var f = new CrewFixture();
        f.Player.Transform.Position = new Vector3(200f, 0.25f, 0f);
        // The way from x −40 to −7 is 33 units, which at speed 5 takes 6.6 s or 396 frames. After
        // 300 frames the raft is near −15 with its crew idle, and it arrives well within the 200
        // that follow. The border's y of 0.1 shows that the raft takes its height from there too.
        var raft = f.Raft(BattleLevel.Skiff(speed: 5f), new Vector3(-40f, 0f, 0f), new Vector3(-5f, 0.1f, 0f), CrewKinds.BrawlerName);
        var member = raft.ActiveHumans[0];

        f.World.Frames(300);
        Assert.Equal(State.Idle, member.CurrentState);
        Assert.True(raft.Transform.Position.X < -7f);
        f.RunUntil(() => member.CurrentState == State.Movement, limit: 200);
        // The skiff is two tiles long: its right end stops at the edge.
        Assert.Equal(new Vector3(-7f, 0.1f, 0f), raft.Transform.Position);
    }

    [Fact]
    public void The_player_wins_only_when_the_queue_is_spent_and_the_last_fall_has_ended()
    {
        using var f = new CrewFixture();
        var raft = Docked(f, [(0f, 0f)], CrewKinds.BrawlerName, CrewKinds.BrawlerName, CrewKinds.BrawlerName);
        var results = new List<bool>();
        raft.OnPlayerWins += results.Add;

        var first = raft.ActiveHumans[0];
        first.TakeDamage(1000f);
        // The only member on deck at the start is gone, but the queue still holds crew, so this
        // must not count as a win.
        f.RunUntil(() => !raft.ActiveHumans.Contains(first), limit: 150);
        Assert.Empty(results);

        // Now the queue is spent but members still stand, which must not count as a win either.
        f.RunUntil(() => raft.CurrentSpawnIndex == 3, limit: 200);
        Assert.Empty(results);
        var last = raft.ActiveHumans.ToArray();
        foreach (var member in last) member.TakeDamage(1000f);
        f.RunUntil(() => results.Count > 0, limit: 150);

        Assert.Equal([true], results);
        Assert.Empty(raft.ActiveHumans);
        Assert.False(raft._boxCollider!.Enabled);
        // 40 frames are 0.67 s, before the burst at 0.8 s. With the 320 that follow it makes 6 s,
        // just past the 5.8 s the sinking takes.
        f.World.Frames(40);
        Assert.False(raft.IsDestroyed);
        f.World.Frames(320); // 0.8 s to the burst, 5 s more to the end
        Assert.True(raft.IsDestroyed);
        Assert.Equal([true], results);
    }

    [Fact]
    public void A_death_on_the_raft_stops_the_boarding_sets_the_crew_idle_and_sinks_the_raft_at_once()
    {
        using var f = new CrewFixture();
        var raft = Docked(f, [(0f, 0f)], CrewKinds.BrawlerName, CrewKinds.BrawlerName);
        var results = new List<bool>();
        var states = new List<State>();
        raft.OnPlayerWins += won =>
        {
            results.Add(won);
            states.AddRange(raft.ActiveHumans.Select(m => m.CurrentState));
        };
        // Kept in a variable because the loss empties ActiveHumans, and the member's destruction
        // is checked afterwards.
        var deck = raft.ActiveHumans[0];

        // A death in the water leaves the battle undecided; the one on the ground reports the loss
        // within the SetState call, before any frame runs.
        f.Machine.SetState<PlayerDeathInWater>();
        Assert.Empty(results);
        f.Machine.SetState<PlayerDeathInGround>();

        Assert.Equal([false], results);
        Assert.Empty(states); // the raft's own handler came first and took the crew back
        // Two seconds are past the time the second brawler was due, yet the index stays at 1, so
        // boarding has stopped.
        f.World.Frames(120);
        Assert.True(raft.IsDestroyed);
        Assert.True(deck.IsDestroyed);
        Assert.Equal(1, raft.CurrentSpawnIndex);
    }

    [Fact]
    public void A_sunk_raft_leaves_nothing_attached_to_the_player_or_its_crew()
    {
        using var f = new CrewFixture();
        var raft = Docked(f, [(0f, 0f)], CrewKinds.BrawlerName, CrewKinds.BrawlerName);
        var results = new List<bool>();
        raft.OnPlayerWins += results.Add;
        var member = raft.ActiveHumans[0];
        // The raft is destroyed here without a win or a loss. If its handler stayed on the
        // player's state machine, the death below would add a false to the results.
        EngineObject.Destroy(raft.GameObject);
        f.World.Frames();

        f.Machine.SetState<PlayerDeathInGround>();
        Assert.Empty(results);
        Assert.True(member.IsDestroyed);
    }
}
