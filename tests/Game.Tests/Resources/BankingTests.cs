/*
 * Checks the routine that moves carried wood into the bank once the player is on the raft. A state
 * announced through the spawner starts it; it banks one unit immediately and the next after each
 * interval, and each unit raises its own Global event. The tests use an interval of 0.5 seconds
 * and compare carried and banked wood after simulated time.
 */
using Game.Scripts.Player.Spawners;
using Game.Scripts.ResourceController;
using Game.Scripts.ResourceController.Enums;

namespace Game.Tests.Resources;

/// <summary>Carried wood moving into the bank on the raft, one unit per interval.</summary>
public class BankingTests
{
    [Fact]
    public void A_player_back_on_the_raft_banks_one_unit_at_once_and_one_after_each_interval()
    {
        using var w = new ResourceWorld(interval: 0.5f);
        w.SpawnSwimmer();
        w.Carry(3);

        w.Spawner.Announce(EPlayerStates.PlayerInRaft);
        Assert.Equal((2, 1), (w.CarriedWood, w.Bank.GetValue(EResourceType.Wood)));
        // The checks fall between the due times of 0.5 and 1.0 seconds, at 0.25, 0.75 and 1.25, so
        // a frame more or less can't change the result.
        w.RunSeconds(0.25f);
        Assert.Equal((2, 1), (w.CarriedWood, w.Bank.GetValue(EResourceType.Wood)));
        w.RunSeconds(0.5f);
        Assert.Equal((1, 2), (w.CarriedWood, w.Bank.GetValue(EResourceType.Wood)));
        w.RunSeconds(0.5f);
        Assert.Equal((0, 3), (w.CarriedWood, w.Bank.GetValue(EResourceType.Wood)));

        Assert.Equal(Enumerable.Repeat((EResourceType.Wood, 1, TypeAddResource.Global), 3), w.Events);
        Assert.Contains("\"Wood\":3", w.SavedBank);
        Assert.Equal("3", w.Counter(EResourceType.Wood));
    }

    [Fact]
    public void After_a_death_on_the_raft_the_next_spawn_banks_every_carried_unit_exactly_once()
    {
        using var w = new ResourceWorld(interval: 0.5f);
        w.SpawnSwimmer();
        w.Carry(3);
        w.Spawner.Announce(EPlayerStates.PlayerDead);
        w.Spawner.Announce(EPlayerStates.PlayerDeadInRaft);
        Assert.Equal(3, w.CarriedWood);

        // Two routines: the first starts before the new player is known, so its first step is refused.
        w.Spawn();
        w.RunSeconds(3f);

        // Three events for three units show that the overlapping routines share the wood without
        // banking a unit twice.
        Assert.Equal(0, w.CarriedWood);
        Assert.Equal(3, w.Bank.GetValue(EResourceType.Wood));
        Assert.Equal(3, w.Events.Count);
    }

    [Fact]
    public void A_routine_banks_only_what_was_carried_when_it_reached_the_kind()
    {
        using var w = new ResourceWorld(interval: 0.5f);
        w.SpawnSwimmer();
        w.Carry(2);
        w.Spawner.Announce(EPlayerStates.PlayerInRaft);
        // Carry adds to what is there: one of the first 2 units is already banked, so this makes
        // 5. The routine then banks the second unit it had counted and leaves 4, though three
        // seconds would be enough for more.
        w.Carry(4);

        w.RunSeconds(3f);

        Assert.Equal(4, w.CarriedWood);
        Assert.Equal(2, w.Bank.GetValue(EResourceType.Wood));
    }

    [Fact]
    public void The_banking_stops_when_the_players_object_is_gone()
    {
        using var w = new ResourceWorld(interval: 0.5f);
        var player = w.SpawnSwimmer();
        w.Carry(3);
        w.Spawner.Announce(EPlayerStates.PlayerInRaft);

        // The first unit was banked at once; two seconds would cover the other two if the routine
        // outlived the player's object.
        Engine.Objects.EngineObject.Destroy(player.GameObject);
        w.RunSeconds(2f);

        Assert.Equal((2, 1), (w.CarriedWood, w.Bank.GetValue(EResourceType.Wood)));
    }
}
