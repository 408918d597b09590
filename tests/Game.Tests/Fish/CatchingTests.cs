/*
 * Tests catching from the swimmer's side: a fish inside the hand's sphere becomes the target, its
 * bar drains, it is pulled to the hips and takes a hit there. The tests place hovering fish
 * through CatchRig, step frames of 1/60 s, and read the target and the pulling flag from the
 * fishing system and the bar from the fish. Other cases break the sequence midway by climbing on
 * the raft, moving the fish out or destroying it. xUnit builds a new instance for each test, so
 * rigs are not shared.
 */
using System.Numerics;
using Engine.Objects;
using Game.Scripts.Player.HeroPumping.Enums;

namespace Game.Tests.Fish;

public class CatchingTests : IDisposable
{
    /// <summary>
    /// Near lies inside the catch sphere of radius 3 and Far well outside it. Both are offsets from
    /// the sphere's centre, not world positions.
    /// </summary>
    private static readonly Vector3 Near = new(1.5f, 0f, 0f);
    private static readonly Vector3 Far = new(20f, 0f, 0f);
    private readonly CatchRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private void FishLevel(int level) => _rig.Sea.Upgrades.Upgrade(EPlayerUpgradeType.FishLevel, level);

    [Fact]
    public void A_fish_above_the_players_fish_level_is_never_the_target_until_the_level_reaches_it()
    {
        FishLevel(2);
        var fish = _rig.Fish(3, Near);

        // Half a second would drain about half the bar if the fish were being caught, so a full
        // bar shows that draining never began.
        _rig.Frames(30);
        Assert.Null(_rig.Fishing.targetBaseFish);
        Assert.Equal(1f, fish.Progress);

        FishLevel(3);
        _rig.Frames(2);
        Assert.Same(fish, _rig.Fishing.targetBaseFish);
    }

    [Fact]
    public void The_bar_drains_in_a_second_then_the_fish_flies_to_the_hips_takes_its_hit_and_dies()
    {
        var fish = _rig.Fish(0, Near);
        var hits = new List<float>();
        fish.OnDamage += (_, d) => hits.Add(d);
        _rig.Frames(2);
        Assert.Same(fish, _rig.Fishing.targetBaseFish);
        Assert.True(fish.ComponentsFish.Bar!._contentProgress!.ActiveSelf);

        // A full bar takes 60 frames. The range leaves room for the two frames already run and for
        // the frame on which the pull begins.
        var drained = _rig.FramesUntil(() => _rig.Fishing.IsPulling);
        Assert.InRange(drained, 58, 62);
        Assert.False(fish.Enabled);

        _rig.FramesUntil(() => !_rig.Fishing.IsPulling, 120);
        // The fish has one health, so the single hit of 1 at the end of the pull kills it and
        // switches its object off.
        Assert.Equal([1f], hits);
        Assert.False(fish.GameObject.ActiveSelf);
        Assert.Null(_rig.Fishing.targetBaseFish);
        Assert.True(Vector3.Distance(fish.Transform.Position, _rig.Player.Hips.Position) <= 0.15f);
    }

    [Fact]
    public void Draining_pauses_on_the_raft_and_goes_on_from_where_it_stood_back_in_the_water()
    {
        var fish = _rig.Fish(0, Near);
        // 36 frames are 0.6 s, which leaves about 0.4 of the bar.
        _rig.Frames(36);
        var left = fish.Progress;
        Assert.InRange(left, 0.3f, 0.5f);

        _rig.ClimbOnTheRaft();
        _rig.Frames(30);
        // Exact equality rules out both further draining and a refill: the raft pauses a catch,
        // whereas leaving the sphere resets it.
        Assert.Equal(left, fish.Progress);
        Assert.Equal(0f, _rig.Zone._sprite!.Color.A);

        _rig.Swim();
        _rig.Frames(5);
        Assert.True(fish.Progress < left);
    }

    [Fact]
    public void A_fish_that_leaves_the_sphere_mid_drain_gets_its_full_bar_back_and_one_that_leaves_mid_pull_still_takes_its_hit()
    {
        var first = _rig.Fish(0, Near);
        _rig.Frames(20);
        first.Transform.Position = _rig.SphereCenter + Far;
        _rig.Frames(2);
        Assert.Null(_rig.Fishing.targetBaseFish);
        Assert.Equal(1f, first.Progress);
        Assert.True(first.ComponentsFish.Bar!._contentLevel!.ActiveSelf);

        // Two health let this fish survive the hit, so the 1 left at the end proves that exactly
        // one landed. The first fish is still 20 units away and cannot compete for the target.
        var second = _rig.Fish(0, new Vector3(-1.5f, 0f, 0f), heals: 2f);
        _rig.FramesUntil(() => _rig.Fishing.IsPulling);
        // Out of the sphere at once: the pull goes on, the target is let go.
        second.Transform.Position = _rig.SphereCenter + Far;
        _rig.Frames(2);
        Assert.Null(_rig.Fishing.targetBaseFish);
        _rig.FramesUntil(() => !_rig.Fishing.IsPulling, 120);
        Assert.Equal(1f, second.Heals);
    }

    /// <summary>
    /// Each catch takes one health, 2 to 1 to 0. Between catches the fish stays active but
    /// disabled, and it must still be accepted as a target in that state, or the second drain would
    /// never start.
    /// </summary>
    [Fact]
    public void A_fish_of_two_health_takes_two_catches_and_stays_put_with_its_level_shown_between_them()
    {
        var fish = _rig.Fish(0, Near, heals: 2f);
        _rig.FramesUntil(() => _rig.Fishing.IsPulling);
        _rig.FramesUntil(() => !_rig.Fishing.IsPulling, 120);
        Assert.Equal(1f, fish.Heals);
        Assert.True(fish.GameObject.ActiveSelf);
        Assert.False(fish.Enabled);

        _rig.Frames(2);
        Assert.Same(fish, _rig.Fishing.targetBaseFish);
        _rig.FramesUntil(() => _rig.Fishing.IsPulling);
        _rig.FramesUntil(() => !_rig.Fishing.IsPulling, 120);
        Assert.False(fish.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_pull_whose_fish_is_removed_ends_and_the_swimmer_catches_the_next_fish()
    {
        var fish = _rig.Fish(0, Near);
        _rig.FramesUntil(() => _rig.Fishing.IsPulling);

        // Destroying the fish mid-pull means it can never arrive at the hips. The pull has to end
        // by itself, otherwise the swimmer would stay busy and miss the next fish.
        EngineObject.Destroy(fish.GameObject);
        _rig.Frames(2);
        Assert.False(_rig.Fishing.IsPulling);
        Assert.Null(_rig.Fishing.targetBaseFish);

        var next = _rig.Fish(0, new Vector3(0f, 1.5f, 0f));
        _rig.Frames(2);
        Assert.Same(next, _rig.Fishing.targetBaseFish);
        _rig.FramesUntil(() => !next.GameObject.ActiveSelf, 200);
    }

    [Fact]
    public void The_catch_zone_fades_in_toward_the_target_and_out_without_one()
    {
        var fish = _rig.Fish(0, new Vector3(2f, 0f, 0f));
        _rig.Frames(20);
        Assert.Equal(1f, _rig.Zone.FillValue);
        // The zone's far side (-x) points at the fish, which is to the right.
        var pointing = Vector3.Transform(-Vector3.UnitX, _rig.Zone._zoneTransform!.Rotation);
        // The vector has length one, so X above 0.9 means it points within about 26 degrees of the
        // fish.
        Assert.True(pointing.X > 0.9f, $"The zone points along {pointing}.");

        fish.Transform.Position = _rig.SphereCenter + Far;
        // Eight frames catch the fade on its way down, and the 20 after it are enough to reach
        // exactly zero.
        _rig.Frames(8);
        Assert.True(_rig.Zone.FillValue < 1f);
        _rig.Frames(20);
        Assert.Equal(0f, _rig.Zone.FillValue);
        Assert.Equal(0f, _rig.Zone._sprite!.Color.A);
    }
}
