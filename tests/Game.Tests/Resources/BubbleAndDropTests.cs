/*
 * Checks the pickups and bubbles that ResourceSpawner hands out from its pools, and the wood a
 * player drops on dying in the water. The tests either announce a death through the world's player
 * spawner or call SpawnItem directly, then let simulated time run and inspect the pooled objects.
 * An active bubble is one in use; idle ones stay in the same list, which is why the tests filter
 * by ActiveSelf. The resource spawner is created after the world and disposed before it.
 */
using System.Numerics;
using Game.Scripts.Player.Spawners;
using Game.Scripts.ResourceController.Enums;

namespace Game.Tests.Resources;

/// <summary>Bubbles around dropped wood, and the drop itself at a death in the water.</summary>
public sealed class BubbleAndDropTests : IDisposable
{
    private readonly ResourceWorld _w = new(capacity: 10);
    private readonly ResourceSpawner _spawner;

    public BubbleAndDropTests()
    {
        _spawner = _w.NewSpawner();
    }

    public void Dispose()
    {
        _spawner.Dispose();
        _w.Dispose();
    }

    [Fact]
    public void A_death_in_the_water_drops_all_carried_wood_as_one_pickup_in_a_bubble_where_the_player_died()
    {
        var player = _w.SpawnSwimmer();
        player.Transform.Position = new Vector3(4f, -3f, 0f);
        _w.Carry(4);

        // A death arrives as two announcements, first the death itself and then where it happened;
        // the second decides whether the wood is dropped.
        _w.Spawner.Announce(EPlayerStates.PlayerDead);
        _w.Spawner.Announce(EPlayerStates.PlayerDeadInWater);

        Assert.Equal(0, _w.CarriedWood);
        var bubble = Assert.Single(_spawner.Bubbles, b => b.GameObject.ActiveSelf);
        var pickup = bubble.Resource!;
        Assert.Equal((EResourceType.Wood, 4), (pickup.ResourceType, pickup.Count));
        Assert.Equal(new Vector3(4f, -3f, 0f), bubble.Transform.Position);
        Assert.Equal("4", bubble.countText!.Value);
    }

    /// <summary>
    /// One row has the right place but no wood, the other has wood but the wrong place, so each
    /// condition is tested alone.
    /// </summary>
    [Theory]
    [InlineData(EPlayerStates.PlayerDeadInWater, 0)]
    [InlineData(EPlayerStates.PlayerDeadInRaft, 3)]
    public void Nothing_is_dropped_without_carried_wood_or_on_the_raft(EPlayerStates death, int carried)
    {
        _w.SpawnSwimmer();
        if (carried > 0) _w.Carry(carried);

        _w.Spawner.Announce(EPlayerStates.PlayerDead);
        _w.Spawner.Announce(death);

        Assert.DoesNotContain(_spawner.Bubbles, b => b.GameObject.ActiveSelf);
        Assert.Equal(carried, _w.CarriedWood);
    }

    [Fact]
    public void A_pickup_in_a_bubble_cannot_be_touched_until_the_bubble_has_grown_in()
    {
        var pickup = _spawner.SpawnItem(Vector3.Zero, EResourceType.Wood, 3, setToBubble: true);
        var bubble = Assert.Single(_spawner.Bubbles, b => b.GameObject.ActiveSelf);
        Assert.False(pickup.Collider!.Enabled);
        // The bubble starts at scale zero and grows to its end scale during _durationSpawn; the
        // pickup's collider stays off for that time.
        Assert.Equal(Vector3.Zero, bubble.Transform.LocalScale);

        _w.RunSeconds(bubble._durationSpawn + 0.1f);

        Assert.True(pickup.Collider.Enabled);
        Assert.Equal(bubble._endScale, bubble.Transform.LocalScale);
    }

    [Fact]
    public void The_bubbles_drift_stays_within_its_radius_in_the_play_plane()
    {
        for (var i = 0; i < 20; i++)
        {
            _spawner.SpawnItem(new Vector3(i * 10f, -2f, 0f), EResourceType.Wood, 1, setToBubble: true);
        }
        _w.RunSeconds(2.5f);

        var bubbles = _spawner.Bubbles.Where(b => b.GameObject.ActiveSelf).ToList();
        Assert.Equal(20, bubbles.Count);
        for (var i = 0; i < bubbles.Count; i++)
        {
            // The starting point is recomputed from the index, which relies on the Bubbles list
            // keeping the order in which they were spawned.
            var start = new Vector3(i * 10f, -2f, 0f);
            var end = bubbles[i].Transform.Position;
            Assert.Equal(0f, end.Z);
            // The small allowance covers rounding in the distance; the Z check above is exact
            // because the drift must not leave the plane.
            Assert.InRange(Vector3.Distance(start, end), 0f, bubbles[i]._radiusMove + 1e-4f);
        }
    }

    [Fact]
    public void A_partly_taken_pickup_stays_in_its_bubble_with_the_count_lowered_and_taken_whole_the_bubble_bursts()
    {
        _w.SpawnSwimmer();
        _w.Carry(8);
        var pickup = _spawner.SpawnItem(new Vector3(2f, -4f, 0f), EResourceType.Wood, 5, setToBubble: true);
        var bubble = Assert.Single(_spawner.Bubbles, b => b.GameObject.ActiveSelf);

        // With 8 of 10 carried only 2 of the 5 fit, so 3 stay in the bubble and its text follows.
        pickup.Collect();
        Assert.Equal("3", bubble.countText!.Value);
        Assert.True(bubble.GameObject.ActiveSelf);

        // Emptying the inventory makes room for the remaining 3, so the next Collect takes the
        // pickup whole.
        _w.Carried.RemoveResource(EResourceType.Wood, 10);
        // The position is read before the pickup is collected, since the bubble drifts and the
        // burst must appear where it was at that moment.
        var burstAt = bubble.Transform.Position;
        pickup.Collect();

        Assert.False(bubble.GameObject.ActiveSelf);
        Assert.False(pickup.GameObject.ActiveSelf);
        Assert.Null(pickup.Transform.Parent);
        var burst = bubble.bubbleExplosionParticle!;
        Assert.True(burst.ActiveSelf);
        // The burst has to leave the bubble, because a child of an inactive object would not be
        // shown.
        Assert.Null(burst.Transform.Parent);
        Assert.Equal(burstAt, burst.Transform.Position);
        Assert.Equal(3, _w.CarriedWood);
    }

    [Fact]
    public void The_pools_hand_out_ready_active_pickups_and_grow_when_all_are_in_use()
    {
        // One more than the preloaded number forces the pickup pool to grow by one. No bubble is
        // requested, so the bubble pool keeps its initial size.
        for (var i = 0; i < ResourceSpawner.PreloadCount + 1; i++)
        {
            var pickup = _spawner.SpawnItem(new Vector3(i, -1f, 0f), EResourceType.Coin, 2, setToBubble: false);
            Assert.True(pickup.GameObject.ActiveSelf);
            Assert.Equal(new Vector3(i, -1f, 0f), pickup.Transform.Position);
        }

        Assert.Equal(ResourceSpawner.PreloadCount + 1, _spawner.Pickups.Count);
        Assert.Equal(ResourceSpawner.PreloadCount, _spawner.Bubbles.Count);
    }

    [Fact]
    public void A_pickup_taken_out_of_a_bubble_comes_back_from_its_pool_at_full_size()
    {
        _w.Spawn();
        var first = _spawner.SpawnItem(Vector3.Zero, EResourceType.Wood, 1, setToBubble: true);
        _w.RunSeconds(1f);
        first.Collect();

        var again = _spawner.SpawnItem(Vector3.One, EResourceType.Coin, 1, setToBubble: false);

        // The pool returns the very object just collected, now as a coin instead of wood, so the
        // checks below show that nothing of its time in the bubble, such as a changed scale,
        // carries over.
        Assert.Same(first, again);
        Assert.Equal(Vector3.One, again.Transform.LocalScale);
        Assert.Equal(Vector3.One, again.Transform.Position);
    }
}
