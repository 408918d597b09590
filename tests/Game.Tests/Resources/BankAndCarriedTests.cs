/*
 * Drives the bank through ResourceWorld and compares the returned flag, the out count, the raised
 * events, the saved text and the counters. The player's state picks the route of an add: with no
 * living player it is refused, wood picked up by a swimmer goes to the carried inventory up to its
 * capacity, and the other tested adds reach the bank and are saved. Events mark the first route
 * Local and the second Global. Payments and loading are checked without any player.
 */
using Game.Scripts.Player.Spawners;
using Game.Scripts.ResourceController;
using Game.Scripts.ResourceController.Enums;

namespace Game.Tests.Resources;

/// <summary>Where an added amount goes: the carried inventory, the bank, or nowhere.</summary>
public class BankAndCarriedTests
{
    [Fact]
    public void Before_any_player_spawned_an_add_is_refused_without_any_effect()
    {
        using var w = new ResourceWorld();

        Assert.False(w.Bank.Add(EResourceType.Coin, 5, out var count, check: true));

        Assert.Equal(0, count);
        Assert.Equal(0, w.Bank.GetValue(EResourceType.Coin));
        Assert.Empty(w.Events);
        Assert.Equal("", w.SavedBank);
        Assert.Equal("0", w.Counter(EResourceType.Coin));
    }

    [Fact]
    public void A_swimmer_carries_wood_that_fits_and_nothing_is_saved_and_a_full_inventory_takes_nothing_more()
    {
        using var w = new ResourceWorld(capacity: 10);
        w.SpawnSwimmer();
        w.Carry(7);

        // 7 carried plus 3 fills the capacity of 10 exactly, which still counts as a full success.
        Assert.True(w.Bank.Add(EResourceType.Wood, 3, out var count, check: true));
        Assert.Equal(3, count);
        Assert.Equal([(EResourceType.Wood, 3, TypeAddResource.Local)], w.Events);
        Assert.Equal(10, w.CarriedWood);
        Assert.Equal(0, w.Bank.GetValue(EResourceType.Wood));
        Assert.Equal("", w.SavedBank);

        // The out variable still holds 3 from the call before, so the 0 below shows that a refusal
        // overwrites it.
        Assert.False(w.Bank.Add(EResourceType.Wood, 2, out count, check: true));
        Assert.Equal(0, count);
        Assert.Single(w.Events);
        Assert.Equal(10, w.CarriedWood);
    }

    [Fact]
    public void Wood_that_only_partly_fits_is_split_and_the_rest_is_reported_back()
    {
        using var w = new ResourceWorld(capacity: 10);
        w.SpawnSwimmer();
        w.Carry(8);

        // Only 2 of the 5 fit beside the 8 carried. The result is false although 2 were taken, so
        // a caller has to read count to know that 3 are left over.
        Assert.False(w.Bank.Add(EResourceType.Wood, 5, out var count, check: true));

        Assert.Equal(2, count);
        Assert.Equal([(EResourceType.Wood, 2, TypeAddResource.Local)], w.Events);
        Assert.Equal(10, w.CarriedWood);
    }

    [Theory]
    [InlineData(false, EResourceType.Wood, true)]   // wood touched on the raft
    [InlineData(true, EResourceType.Wood, false)]   // wood added without the pickup flag
    [InlineData(true, EResourceType.Crystals, true)]
    [InlineData(true, EResourceType.Coin, true)]
    public void Everything_but_wood_picked_up_in_the_water_goes_straight_to_the_bank_and_is_saved(bool swimming, EResourceType kind, bool check)
    {
        using var w = new ResourceWorld();
        if (swimming) w.SpawnSwimmer();
        else w.Spawn();

        Assert.True(w.Bank.Add(kind, 4, out var count, check));

        Assert.Equal(4, count);
        Assert.Equal([(kind, 4, TypeAddResource.Global)], w.Events);
        Assert.Equal(4, w.Bank.GetValue(kind));
        Assert.Equal(0, w.CarriedWood);
        // The saved text names each kind by its enum name, not by its number.
        Assert.Contains($"\"{kind}\":4", w.SavedBank);
        Assert.Equal("4", w.Counter(kind));
    }

    [Fact]
    public void A_dead_player_takes_nothing_until_the_next_spawn()
    {
        using var w = new ResourceWorld();
        w.Spawn();
        w.Spawner.Announce(EPlayerStates.PlayerDead);

        Assert.False(w.Bank.Add(EResourceType.Coin, 1, out _, check: true));
        w.Spawn();
        Assert.True(w.Bank.Add(EResourceType.Coin, 1, out _, check: true));
    }

    [Fact]
    public void Payments_are_all_or_nothing()
    {
        using var w = new ResourceWorld(storedBank: """{"Coin":1,"Wood":3,"Crystals":0}""");

        // Asking for 4 of 3 must leave all 3 in place; the exact amount then empties the entry to
        // 0 rather than removing it.
        Assert.False(w.Bank.TryRemove(EResourceType.Wood, 4));
        Assert.Equal(3, w.Bank.GetValue(EResourceType.Wood));
        Assert.True(w.Bank.TryRemove(EResourceType.Wood, 3));
        Assert.Equal(0, w.Bank.GetValue(EResourceType.Wood));
        Assert.Contains("\"Wood\":0", w.SavedBank);
        Assert.Equal("0", w.Counter(EResourceType.Wood));
        Assert.Empty(w.Events);
    }

    [Fact]
    public void A_stored_bank_is_used_as_it_is_and_a_missing_kind_counts_as_nothing()
    {
        using var w = new ResourceWorld(storedBank: """{"Wood":7}""");

        Assert.Equal("7", w.Counter(EResourceType.Wood));
        Assert.True(WindowShown(w));
        // Coin has no entry in the stored text. Removing even 0 of it fails, while asking whether
        // 0 are there succeeds.
        Assert.False(w.Bank.TryRemove(EResourceType.Coin, 0));
        Assert.True(w.Bank.HaveCount(EResourceType.Coin, 0));
        Assert.False(w.Bank.HaveCount(EResourceType.Wood, 8));
        w.Bank.Save();
        // Coin, which the test asked about, now has an entry of 0; Crystals, which it did not
        // touch, is still absent.
        Assert.Equal("""{"Wood":7,"Coin":0}""", w.SavedBank);
    }

    [Fact]
    public void An_unreadable_stored_bank_is_reported_by_its_key_and_play_starts_from_an_empty_bank()
    {
        // The text is well-formed JSON, but it holds a word where a number belongs, so the failure
        // comes from the value's type.
        using var w = new ResourceWorld(storedBank: """{"Wood":"lots"}""");

        Assert.Equal(0, w.Bank.GetValue(EResourceType.Wood));
        Assert.Contains(w.Logs.Messages, m => m.Contains("'PlayerResources'") && m.Contains("cannot be read"));
    }

    private static bool WindowShown(ResourceWorld w) => w.Counters.GameObject.ActiveSelf;
}
