/*
 * Tests how a raft tile loses and regains health, and how its bar, its fragments and a door
 * follow. The Tile helper wires a TileEntity to a bar and writes its events to _heard, so tests
 * can check the exact order of hits, deaths and heals. The shared world has no physics and runs
 * frames of 0.02 s; the fragment test opens a second world with physics for its bodies.
 */
using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.UI;
using Game.Scripts.NPC.Interface;
using Game.Scripts.Raft;
using Game.Scripts.Raft.Components;
using Game.Tests.Support;

namespace Game.Tests.Raft;

public sealed class TileHealthTests : IDisposable
{
    private readonly TestWorld _world = new(frameTime: 0.02f);
    private readonly List<string> _heard = new();

    public void Dispose() => _world.Dispose();

    private TileEntity Tile(float health, out TileBar bar)
    {
        var go = new GameObject("Tile");
        // The object stays inactive until its health, bar and listeners are in place, because
        // activating the tile already uses its health and can raise OnDead.
        go.SetActive(false);
        var tile = go.AddComponent<TileEntity>();
        bar = new GameObject("Bar").AddComponent<TileBar>();
        bar._canvasGroup = bar.GameObject.AddComponent<CanvasGroup>();
        // The bar takes 0.1 s to open, so the ten frames of 0.2 s that tests wait are enough for
        // it to finish.
        bar._durationOpen = 0.1f;
        tile._bar = bar;
        tile._healsTile = health;
        tile.OnDead += d => _heard.Add($"dead {d}");
        tile.OnHeal += () => _heard.Add("heal");
        tile.OnDamage += (_, damage) => _heard.Add($"hit {damage}");
        go.SetActive(true);
        return tile;
    }

    [Fact]
    public void Hits_take_health_down_to_zero_where_every_further_hit_is_a_death_again()
    {
        var tile = Tile(10f, out var bar);
        IDamagable target = tile;
        target.TakeDamage(4f);
        Assert.Equal(6f, tile.Heals);
        Assert.Equal(["hit 4"], _heard);

        // Takes 7 from the remaining 6, and health stops at 0 instead of going to -1. OnDead is
        // raised before OnDamage, and a hit of 0 on the dead tile raises both again.
        target.TakeDamage(7f);
        target.TakeDamage(0f);
        Assert.Equal(0f, tile.Heals);
        Assert.Equal(TileEntity.TileState.Dead, tile.State);
        Assert.Equal(["hit 4", "dead <-1, 0, 0>", "hit 7", "dead <-1, 0, 0>", "hit 0"], _heard);
        _world.Frames(10);
        Assert.Equal(1f, bar._canvasGroup!.Alpha); // a dead tile shows its bar
    }

    [Fact]
    public void Health_stays_within_the_maximum_and_a_heal_brings_a_dead_tile_back_whole()
    {
        var tile = Tile(10f, out var bar);
        tile.Heals = 50f;
        Assert.Equal(10f, tile.Heals);
        tile.TakeDamage(30f);
        // Lets the bar open fully first, so the alpha of 0 checked later shows that healing closed
        // it.
        _world.Frames(10);
        tile.Heal();
        _world.Frames(10);
        Assert.Equal((10f, TileEntity.TileState.Life), (tile.Heals, tile.State));
        Assert.Equal(0f, bar._canvasGroup!.Alpha);
        Assert.Equal("heal", _heard[^1]);
        // A value outside the named states is refused by the setter.
        Assert.Throws<ArgumentOutOfRangeException>(() => tile.State = (TileEntity.TileState)5);
    }

    [Fact]
    public void A_tile_made_without_health_dies_as_it_is_made_and_still_starts_alive()
    {
        // The death is heard during activation, yet State ends as Life, so an OnDead event alone
        // does not mean that the tile is in its Dead state.
        var tile = Tile(0f, out _);
        Assert.Equal(["dead <-1, 0, 0>"], _heard);
        Assert.Equal(TileEntity.TileState.Life, tile.State);
    }

    [Fact]
    public void Fragments_burst_as_free_bodies_and_fly_home_one_after_another_with_their_colliders_off()
    {
        using var world = new TestWorld(frameTime: 0.02f, physics: true);
        var partObject = new GameObject("Floor");
        partObject.SetActive(false);
        var part = partObject.AddComponent<TileRaft>();
        part._force = 4f;
        part._durationHeal = 0.3f;
        for (var i = 0; i < 5; i++)
        {
            var timber = new GameObject("Plank_" + i, partObject.Transform);
            // Planks 0.3 wide stand 0.4 apart, which leaves gaps of 0.1, so their colliders do not
            // overlap when the burst switches them on.
            timber.Transform.LocalPosition = new Vector3(i * 0.4f, 0.2f, 0f);
            var body = timber.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            var collider = timber.AddComponent<BoxCollider>();
            collider.Size = new Vector3(0.3f, 0.1f, 1f);
            part.Fragments.Add(new TileRaft.FragmentData(body, collider) { DefaultPosition = timber.Transform.LocalPosition });
        }
        // Activation comes after the fragments are listed, and it turns their colliders off until
        // an explosion.
        partObject.SetActive(true);
        Assert.All(part.Fragments, f => Assert.False(f.Collider.Enabled));

        part.Explosion(Vector3.UnitY);
        Assert.All(part.Fragments, f => Assert.True(f.Collider.Enabled && !f.Transform.IsKinematic));
        world.Frames(1);
        // Compared to whole units, so the little speed that gravity takes in one step does not
        // matter.
        Assert.All(part.Fragments, f => Assert.Equal(4f, f.Transform.Velocity.Y, 0)); // an impulse of 4 on a body of 1 kg
        world.Frames(20);

        part.Heal();
        Assert.All(part.Fragments, f => Assert.True(!f.Collider.Enabled && f.Transform.IsKinematic));
        // Taken before any frame of the flight, so the first change from it marks the frame in
        // which a fragment sets off.
        var away = part.Fragments.Select(f => f.Transform.Transform.LocalPosition).ToArray();
        var starts = new float?[5];
        // Forty frames are 0.8 s; the last fragment leaves at about 0.2 s and flies for 0.3 s, so
        // all are home by the end.
        for (var frame = 1; frame <= 40; frame++)
        {
            world.Frames(1);
            for (var i = 0; i < 5; i++)
                if (starts[i] is null && part.Fragments[i].Transform.Transform.LocalPosition != away[i]) starts[i] = frame * 0.02f;
        }
        // Fragment i sets off 0.05 s times i after the heal, give or take one frame: the last, i =
        // 4, between 0.199 and 0.221 s.
        for (var i = 0; i < 5; i++) Assert.InRange(starts[i]!.Value, 0.05f * i - 0.001f, 0.05f * i + 0.021f);
        Assert.All(part.Fragments, f => Assert.True(Vector3.Distance(f.DefaultPosition, f.Transform.Transform.LocalPosition) < 1e-3f));
    }

    [Fact]
    public void A_door_lets_through_while_its_tile_is_dead_and_blocks_again_once_healed()
    {
        var door = new GameObject("Door").AddComponent<RaftDoor>();
        door._collider = door.GameObject.AddComponent<BoxCollider>();
        var tile = Tile(5f, out _);
        // The door has no link to the tile of its own; it follows only through these two
        // subscriptions.
        tile.OnDead += door.DeadTile;
        tile.OnHeal += door.Restore;
        tile.TakeDamage(5f);
        Assert.False(door._collider.Enabled);
        tile.Heal();
        Assert.True(door._collider.Enabled);
    }
}
