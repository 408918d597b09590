/*
 * Checks how DamageController keeps a player's health: hits, heals, upgrades and the death state
 * entered when health runs out. Rig wires a player, a state machine, fake upgrade settings and the
 * controller together; the tests then act through the player or the upgrades and read the result
 * from the controller. The state at the moment of death decides which death state follows.
 */
using Engine.Objects;
using Game.Scripts.Player;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.Player.PlayerController.PlayerStates;
using Game.Scripts.Player.StateMachine;
using Game.Tests.Support;

namespace Game.Tests.Damage;

public class DamageControllerTests
{
    /// <summary>
    /// Setup order matters. The maximum health is stored before the controller exists so that it
    /// can start full, and the final frame lets the new components run before a test acts on them.
    /// </summary>
    private sealed class Rig
    {
        public Rig(TestWorld world, Func<EntityStateMachine, EntityPlayer, EntityState>? current = null)
        {
            Upgrades.SetValue(EPlayerUpgradeType.MaxHealth, 100f);
            Player = new GameObject("Player").AddComponent<EntityPlayer>();
            Player.PlayerSettings = Upgrades;
            Machine = new EntityStateMachine();
            Player.InitState(Machine);
            if (current is not null) Machine.CurrentEntityState = current(Machine, Player);
            Damage = Player.GameObject.AddComponent<DamageController>();
            Damage._player = Player;
            // Subscribed after the starting state is assigned, so Entered holds only the states
            // that a test itself causes.
            Machine.OnEnterState += (state, _) => Entered.Add(state?.GetType().Name ?? "none");
            world.Frames(1);
        }

        public FakeUpgradeSettings Upgrades { get; } = new();
        public EntityPlayer Player { get; }
        public EntityStateMachine Machine { get; }
        public DamageController Damage { get; }
        public List<string> Entered { get; } = new();
    }

    [Fact]
    public void Health_starts_full_falls_with_hits_and_a_negative_hit_heals_only_up_to_the_maximum()
    {
        using var world = new TestWorld();
        var rig = new Rig(world);
        Assert.Equal(100f, rig.Damage.CurrentHealth);

        rig.Player.TakeDamage(30f);
        Assert.Equal(70f, rig.Damage.CurrentHealth);
        // A hit of -50 would lift 70 to 120, but health is capped at 100.
        rig.Player.TakeDamage(-50f);
        Assert.Equal(100f, rig.Damage.CurrentHealth);
    }

    [Fact]
    public void Any_upgrade_and_every_heal_refill_health_from_the_max_health_value()
    {
        using var world = new TestWorld();
        var rig = new Rig(world);
        rig.Player.TakeDamage(60f);

        rig.Upgrades.SetValue(EPlayerUpgradeType.MaxHealth, 150f);
        // The upgrade is of an unrelated kind on purpose: any upgrade refills health, and it reads
        // the maximum afresh, so 40 becomes 150.
        rig.Upgrades.Upgrade(EPlayerUpgradeType.RaftSpeed);
        Assert.Equal(150f, rig.Damage.CurrentHealth);
        Assert.Equal(150f, rig.Damage.MaxHealth);

        rig.Player.TakeDamage(60f);
        rig.Player.Heal();
        Assert.Equal(150f, rig.Damage.CurrentHealth);
    }

    [Fact]
    public void Running_out_while_swimming_is_a_death_in_the_water()
    {
        using var world = new TestWorld();
        var rig = new Rig(world, (m, p) => new PlayerWaterState(m, p, null!));

        rig.Player.TakeDamage(100f);

        Assert.True(rig.Damage.IsDead);
        Assert.Equal([nameof(PlayerDeathInWater)], rig.Entered);
    }

    [Fact]
    public void Running_out_in_any_other_state_is_a_death_on_the_raft()
    {
        using var world = new TestWorld();
        var rig = new Rig(world, (m, p) => new PlayerJumpToWater(m, p));

        // Two and a half times the full health still leads to exactly one death state.
        rig.Player.TakeDamage(250f);

        Assert.Equal([nameof(PlayerDeathInGround)], rig.Entered);
    }

    [Fact]
    public void A_dead_player_stays_dead_through_upgrades_heals_and_further_hits()
    {
        using var world = new TestWorld();
        var rig = new Rig(world, (m, p) => new PlayerWaterState(m, p, null!));
        rig.Player.TakeDamage(100f);

        // Each of these calls would change a living player. Health must stay at 0, and the second
        // fatal hit must not enter a death state again.
        rig.Upgrades.Upgrade(EPlayerUpgradeType.MaxHealth);
        rig.Player.Heal();
        rig.Player.TakeDamage(100f);

        Assert.True(rig.Damage.IsDead);
        Assert.Equal(0f, rig.Damage.CurrentHealth);
        Assert.Equal([nameof(PlayerDeathInWater)], rig.Entered);
    }
}
