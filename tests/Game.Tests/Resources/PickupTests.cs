/*
 * Runs pickups against the real bank and carried inventory that ResourceWorld builds, raising a
 * touch by calling Collect directly or, in one case, through the physics loop. Wood lands in the
 * carried inventory, which has a capacity, while coins and crystals show up in the bank. An
 * ordinary pickup is deactivated once it is taken whole, and the tutorial one is destroyed. A
 * pickup that does not fit keeps its remainder and raises no collection event. Most cases spawn a
 * player before collecting and then compare amounts, events and the object's state.
 */
using System.Numerics;
using Engine.Objects;
using Game.Content.Templates;
using Game.Scripts.CollectingResources;
using Game.Scripts.ResourceController;
using Game.Scripts.ResourceController.Enums;

namespace Game.Tests.Resources;

/// <summary>Touching pickups: taken whole or in part, and the tutorial's pickup with its callback.</summary>
public class PickupTests
{
    /// <summary>
    /// Instantiates the pickup template and hands it the world's bank, kind and count through
    /// Initialize. The test of an unreadied pickup instantiates the template itself, because it has
    /// to skip that last step.
    /// </summary>
    private static CollectingGameResource Pickup(ResourceWorld w, EResourceType kind, int count)
    {
        var pickup = (CollectingGameResource)PickupTemplate.Create().Instantiate();
        pickup.Initialize(w.Bank, kind, count);
        return pickup;
    }

    [Fact]
    public void A_swimmer_with_little_room_takes_what_fits_and_the_pickup_stays_with_the_rest()
    {
        using var w = new ResourceWorld(capacity: 10);
        w.SpawnSwimmer();
        // With 8 of 10 carried there is room for 2, so the pickup of 5 gives 2 and keeps 3.
        w.Carry(8);
        var pickup = Pickup(w, EResourceType.Wood, 5);
        var counts = new List<int>();
        var collected = 0;
        pickup.OnChangeCount += counts.Add;
        pickup.OnCollection += _ => collected++;

        pickup.Collect();

        Assert.Equal(10, w.CarriedWood);
        Assert.Equal(3, pickup.Count);
        Assert.Equal([3], counts);
        Assert.True(pickup.GameObject.ActiveSelf);
        Assert.Equal(0, collected);

        // The inventory is full now, so nothing moves, yet OnChangeCount is raised again with the
        // unchanged 3.
        pickup.Collect();
        Assert.Equal(3, pickup.Count);
        Assert.Equal([3, 3], counts);
    }

    [Fact]
    public void Listeners_that_let_go_as_a_pickup_is_taken_each_hear_it_once_in_order()
    {
        using var w = new ResourceWorld();
        w.SpawnSwimmer();
        var pickup = Pickup(w, EResourceType.Coin, 1);
        var heard = new List<string>();
        // Both variables are declared before the lambdas are assigned, because the first lambda
        // names itself and the second; it reads them when it runs, by which time both are set.
        Action<CollectingResourceObject>? first = null, second = null;
        first = p => { heard.Add("first"); p.OnCollection -= first; p.OnCollection -= second; };
        second = _ => heard.Add("second");
        Action<CollectingResourceObject> third = _ => heard.Add("third");
        pickup.OnCollection += first;
        pickup.OnCollection += second;
        pickup.OnCollection += third;
        pickup.OnCollection += third;
        // Removing a delegate drops one subscription only, so of the two added for the third
        // listener one remains and it is heard once.
        pickup.OnCollection -= third;

        pickup.Collect();
        // The list as it stood when the pickup was taken; the second was let go during it and still hears this one.
        Assert.Equal(["first", "second", "third"], heard);

        // Being collected switched the object off, so it is activated and initialized again before
        // the second round, where only the third listener is still subscribed.
        pickup.GameObject.SetActive(true);
        pickup.Initialize(w.Bank, EResourceType.Coin, 1);
        heard.Clear();
        pickup.Collect();
        Assert.Equal(["third"], heard);
    }

    [Fact]
    public void A_coin_pickup_is_banked_whole_and_goes_back_to_its_pool()
    {
        using var w = new ResourceWorld();
        w.SpawnSwimmer();
        var pickup = Pickup(w, EResourceType.Coin, 4);
        var collected = new List<CollectingResourceObject>();
        pickup.OnCollection += collected.Add;

        pickup.Collect();

        Assert.Equal(4, w.Bank.GetValue(EResourceType.Coin));
        Assert.Equal([pickup], collected);
        Assert.False(pickup.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(EResourceType.Coin, "Coin")]
    [InlineData(EResourceType.Wood, "Log")]
    [InlineData(EResourceType.Crystals, "Crystal")]
    public void A_pickup_shows_the_one_model_of_its_kind(EResourceType kind, string model)
    {
        using var w = new ResourceWorld();
        var pickup = Pickup(w, kind, 1);

        // The "or" words join the three names into one pattern, so the active check applies to
        // each name and other children are left out.
        var shown = pickup.Transform.Children.Where(c => c.GameObject.ActiveSelf && c.GameObject.Name is "Coin" or "Log" or "Crystal");

        Assert.Equal([model], shown.Select(c => c.GameObject.Name));
        // The cast makes a kind outside the three tested above, and UpdateType must reject it
        // rather than show no model.
        Assert.Throws<ArgumentOutOfRangeException>(() => pickup.UpdateType((EResourceType)7));
    }

    [Fact]
    public void A_pickup_that_was_never_readied_ignores_a_touch()
    {
        using var w = new ResourceWorld();
        w.Spawn();
        var pickup = (CollectingGameResource)PickupTemplate.Create().Instantiate();

        pickup.Collect();

        Assert.True(pickup.GameObject.ActiveSelf);
        Assert.Empty(w.Events);
    }

    [Fact]
    public void The_player_touching_a_pickups_trigger_collects_it()
    {
        using var w = new ResourceWorld(physics: true);
        w.Spawn();
        var pickup = Pickup(w, EResourceType.Crystals, 2);
        pickup.Transform.Position = new Vector3(5f, -3f, 0f);
        var swimmer = new GameObject("Swimmer") { Layer = Game.Scripts.GameConstants.GameLayers.Player };
        swimmer.AddComponent<Engine.Physics.SphereCollider>().Radius = 0.3f;
        swimmer.Transform.Position = new Vector3(0f, -3f, 0f);
        // The swimmer, with a radius of 0.3, starts 5 units away; these frames show that the
        // pickup stays until there is contact.
        w.Frames(3);
        Assert.True(pickup.GameObject.ActiveSelf);

        swimmer.Transform.Position = new Vector3(5f, -3f, 0f);
        w.Frames(3);

        Assert.False(pickup.GameObject.ActiveSelf);
        Assert.Equal(2, w.Bank.GetValue(EResourceType.Crystals));
    }

    [Fact]
    public void The_tutorial_pickup_announces_first_then_pays_then_runs_its_callback_once_and_is_destroyed()
    {
        using var w = new ResourceWorld();
        w.SpawnSwimmer();
        var go = new GameObject("TutorialLog");
        var pickup = go.AddComponent<CollectionTutorialResource>();
        // Kind and count come from the component's own fields here, and Construct supplies only
        // the bank; Initialize is not called.
        pickup._resourceTypeTutorial = EResourceType.Wood;
        pickup._countTutorial = 3;
        pickup.Construct(w.Bank);
        var timeline = new List<string>();
        pickup.OnCollection += _ => timeline.Add($"collection, carried {w.CarriedWood}");
        pickup.InitializeCallback(() => timeline.Add($"callback, carried {w.CarriedWood}"));

        pickup.Collect();

        // Each entry records the carried wood at the moment it is raised: 0 shows that the event
        // precedes the payment, 3 that the callback follows it.
        Assert.Equal(["collection, carried 0", "callback, carried 3"], timeline);
        Assert.True(go.IsDestroyed);
        Assert.Equal([(EResourceType.Wood, 3, TypeAddResource.Local)], w.Events);
    }

    [Fact]
    public void A_tutorial_pickup_that_does_not_fit_keeps_the_rest_and_its_callback()
    {
        using var w = new ResourceWorld(capacity: 2);
        w.SpawnSwimmer();
        var pickup = new GameObject("TutorialLog").AddComponent<CollectionTutorialResource>();
        pickup._resourceTypeTutorial = EResourceType.Wood;
        pickup._countTutorial = 3;
        pickup.Construct(w.Bank);
        var calls = 0;
        pickup.InitializeCallback(() => calls++);

        pickup.Collect();

        // Capacity 2 takes 2 of the 3 wood, leaving 1, so the callback has not run and the object
        // lives on.
        Assert.Equal(1, pickup.Count);
        Assert.Equal(0, calls);
        Assert.False(pickup.IsDestroyed);
    }
}
