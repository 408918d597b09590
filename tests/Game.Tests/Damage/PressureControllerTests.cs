/*
 * Checks the damage a diver takes below a safe depth and the gauge that shows it. Dive builds a
 * controller with known numbers and records each hit on the spawned player, and the tests move
 * that player and advance frames. The kill depth lies 200 below the safe depth, and damage grows
 * between the two from the start value to the maximum. The last test calls DepthDamage.Tick
 * directly to pin down its timing.
 */
using System.Numerics;
using Engine.Objects;
using Game.Scripts.Player.Damage;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Tests.Support;

namespace Game.Tests.Damage;

public class PressureControllerTests
{
    /// <summary>
    /// Construct must come before Spawn, because the controller learns of the player only through
    /// the spawn service.
    /// </summary>
    private static (PressureController Pressure, List<float> Hits, Game.Scripts.Player.EntityPlayer Player) Dive(float maxDepth = 10f)
    {
        var upgrades = new FakeUpgradeSettings();
        upgrades.SetValue(EPlayerUpgradeType.MaxDepth, maxDepth);
        var spawner = new FakePlayerSpawnService();
        var pressure = new GameObject("Pressure").AddComponent<PressureController>();
        pressure._delay = 0.1f;
        pressure._startDamage = 10f;
        pressure._maxDamage = 45f;
        pressure.Construct(spawner, upgrades);
        var player = spawner.Spawn();
        var hits = new List<float>();
        player.OnDamage += (_, damage) => hits.Add(damage);
        return (pressure, hits, player);
    }

    [Theory]
    [InlineData(-110f, 27f)] // halfway to the kill depth: 10 + 0.5 * 35 = 27.5, truncated
    [InlineData(-300f, 45f)] // below the kill depth the damage stays at its most
    [InlineData(-10.5f, 10f)]
    public void Depth_below_the_safe_depth_hurts_by_how_far_it_is_toward_the_kill_depth(float y, float expected)
    {
        using var world = new TestWorld();
        var (pressure, hits, player) = Dive();
        player.Transform.Position = new Vector3(0f, y, 0f);

        // Eight frames of 1/60 s are about 0.133 s, enough to pass the 0.1 s delay once but not
        // twice, so one hit is expected.
        world.Frames(8);

        Assert.Equal(-10f, pressure.SafetyDepth);
        Assert.Equal(-210f, pressure.InstantlyKillingDepth);
        Assert.Equal([expected], hits);
    }

    [Fact]
    public void Staying_at_or_above_the_safe_depth_deals_nothing_and_the_gauge_hides_at_the_surface()
    {
        using var world = new TestWorld();
        var (pressure, hits, player) = Dive();
        pressure._canvasGroup = new GameObject("Gauge").AddComponent<Engine.UI.CanvasGroup>();
        // Exactly at the safe depth, the boundary itself must not hurt even after many times the
        // delay.
        player.Transform.Position = new Vector3(0f, -10f, 0f);
        world.Frames(30);
        Assert.Empty(hits);
        Assert.Equal(1f, pressure._canvasGroup.Alpha);

        player.Transform.Position = new Vector3(0f, 2f, 0f);
        world.Frames(1);
        Assert.Equal(0f, pressure._canvasGroup.Alpha);
    }

    [Fact]
    public void A_new_max_depth_moves_both_depths_and_other_upgrades_do_not()
    {
        using var world = new TestWorld();
        var upgrades = new FakeUpgradeSettings();
        upgrades.SetValue(EPlayerUpgradeType.MaxDepth, 10f);
        var pressure = new GameObject("Pressure").AddComponent<PressureController>();
        pressure.Construct(new FakePlayerSpawnService(), upgrades);

        // Storing the value announces nothing, and the MaxHealth upgrade is ignored; only the
        // MaxDepth event raised below moves the depths.
        upgrades.SetValue(EPlayerUpgradeType.MaxDepth, 25f);
        upgrades.Upgrade(EPlayerUpgradeType.MaxHealth);
        Assert.Equal(-10f, pressure.SafetyDepth);
        upgrades.Raise(EPlayerUpgradeType.MaxDepth, 25f);
        Assert.Equal(-25f, pressure.SafetyDepth);
        Assert.Equal(-225f, pressure.InstantlyKillingDepth);
    }

    [Fact]
    public void A_tick_comes_only_once_the_time_below_passes_the_delay_and_rising_restarts_it()
    {
        var time = 0f;
        // Time adds up as 0.25, 0.5, 0.75 and must exceed 0.5, so the third call hits and sets it
        // back to zero. These fractions are exact in binary, which makes the equality case
        // reliable.
        Assert.False(DepthDamage.Tick(ref time, -20f, -10f, 0.5f, 0.25f));
        Assert.False(DepthDamage.Tick(ref time, -20f, -10f, 0.5f, 0.25f)); // equal to the delay: not yet
        Assert.True(DepthDamage.Tick(ref time, -20f, -10f, 0.5f, 0.25f));
        Assert.Equal(0f, time);

        Assert.False(DepthDamage.Tick(ref time, -20f, -10f, 0.5f, 0.25f));
        // Being at the safe depth clears the 0.25 gathered by the call before.
        Assert.False(DepthDamage.Tick(ref time, -10f, -10f, 0.5f, 0.25f));
        Assert.Equal(0f, time);
    }
}
