using System.Numerics;
using Engine.Logging;
using Game.Content.Templates.Weapons;
using Game.Scripts.NPC;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.RigginController;
using Game.Scripts.Player.WeaponController;
using Game.Scripts.Player.WeaponController.WeaponState;

namespace Game.Tests.Weapons;

public sealed class WeaponControllerTests
{
    /// <summary>
    /// Four units along the player's facing, inside the pistol's reach of 6.
    /// </summary>
    private static readonly Vector3 InFront = new(4f, 1.25f, 0f);

    [Fact]
    public void Taking_up_the_pistol_shows_it_raises_the_hands_and_widens_the_sphere_and_the_jump_lowers_it()
    {
        using var rig = new WeaponRig(start: false);
        // The callback sees the pistol's model still hidden, before initialisation and before the
        // weapon is taken up.
        rig.Start(weapon => Assert.True(weapon.WeaponData[1].Link!.ActiveSelf == false));
        var animator = rig.Rig.Animator;

        Assert.Same(rig.Weapon.Weapons[1], rig.Weapon.Current);
        Assert.True(rig.PistolModel.ActiveSelf);
        Assert.IsType<RaftWeaponState>(rig.Weapon.WeaponStateMachine!.CurrentEntityState);
        // The radius is the DistanceAttack of 6 from the rig's pistol config.
        Assert.Equal(6f, rig.Weapon.Collision!.Collider!.Radius);
        Assert.Equal((int)WeaponType.Pistol, animator.GetInteger(HumanoidRiggingWeapon.HashWeaponId));
        Assert.Equal(1f, rig.Weapon.Rigging!.HandWeight);

        rig.JumpIntoWater();
        Assert.IsType<IdleWeaponState>(rig.Weapon.WeaponStateMachine.CurrentEntityState);
        Assert.Null(rig.Weapon.Current);
        Assert.False(rig.PistolModel.ActiveSelf);
        Assert.Equal(0, animator.GetInteger(HumanoidRiggingWeapon.HashWeaponId));
        Assert.Equal(0f, rig.Weapon.Rigging.HandWeight);

        // Choosing the hand during the jump resizes the sphere but leaves the weapon state idle
        // and the rigging without a weapon.
        rig.Weapon.UseWeapon(PlayerWeaponParts.HandIndex);
        Assert.Equal(WeaponController.HandRadius, rig.Weapon.Collision.Collider.Radius);
        Assert.IsType<IdleWeaponState>(rig.Weapon.WeaponStateMachine.CurrentEntityState);
        Assert.Null(rig.Weapon.Rigging.CurrentWeapon);

        // Index 5 ends in entry 0 being current and does not throw.
        rig.Weapon.UseWeapon(5);
        Assert.Same(rig.Weapon.Weapons[0], rig.Weapon.Current);
    }

    [Fact]
    public void Without_a_target_a_fully_pushed_stick_raises_the_pistol_from_its_tilt_but_nothing_fires()
    {
        using var rig = new WeaponRig();
        rig.Frames();
        Assert.Equal(30f, rig.Weapon.WeaponHolder!.LocalEulerAngles.X, 0.5f);

        rig.Stick.Direction = Vector3.UnitX;
        // Gives the holder time to swing from its 30 degree tilt to level; HaveShot being true
        // shows that only the missing target holds the fire.
        rig.Frames(120);

        Assert.True(rig.Weapon.RaftState!.HaveShot());
        Assert.Equal(0f, rig.Weapon.WeaponHolder.LocalEulerAngles.X, 0.1f);
        Assert.Equal(0, rig.Flying);
    }

    [Fact]
    public void A_crew_member_in_the_sphere_is_first_fired_at_27_frames_after_it_is_taken_and_then_after_each_reload()
    {
        using var rig = new WeaponRig();
        rig.Frames(3);
        var pirate = TargetDummy.Create(EntityType.Pirate, InFront);

        rig.FramesUntil(() => rig.Weapon.HaveTarget);
        Assert.Same(pirate, rig.Weapon.Target);
        Assert.Equal(0, rig.Flying);
        // The 1 counts the frame in which the target was taken, so the shot comes 26 frames after
        // that one.
        var firstShot = rig.FramesUntil(() => rig.Flying > 0) + 1;
        Assert.Equal(27, firstShot);

        // A shot starts a new reload: the count-down jumps back up.
        var previous = rig.Weapon.ProgressReload;
        var interval = rig.FramesUntil(() =>
        {
            var shot = rig.Weapon.ProgressReload > previous;
            previous = rig.Weapon.ProgressReload;
            return shot;
        });
        // Repeats the count-down in float steps from the 1 second reload, because rounding may
        // leave a remainder after 60 subtractions and cost one more frame.
        var left = 1f;
        var expected = 0;
        do { left -= 1f / 60f; expected++; } while (left > 0f);
        Assert.Equal(expected, interval);
        // Half a second at bullet speed 20 covers 10 units, enough to reach the pirate 4 units
        // away; the hit carries the configured damage of 10.
        rig.Frames(30);
        Assert.Equal(10f, pirate.Hits[0]);
    }

    [Fact]
    public void A_target_switched_off_is_dropped_before_the_shot_of_the_same_frame()
    {
        using var rig = new WeaponRig();
        // Raising the pistol beforehand removes the aiming delay from the timing below.
        rig.Stick.Direction = Vector3.UnitX;
        rig.Frames(120);
        var pirate = TargetDummy.Create(EntityType.Pirate, InFront);
        // Waits for the first shot to start a reload, then stops one frame short of its end. The
        // next frame would fire again if the target were still held.
        rig.FramesUntil(() => !rig.Weapon.HaveReload);
        while (rig.Weapon.ProgressReload - 1f / 60f > 0f) rig.Frames();

        pirate.GameObject.SetActive(false);
        rig.Frames();

        Assert.Null(rig.Weapon.Target);
        // The reload has finished and remains unspent, and the only hit is from the first shot.
        Assert.True(rig.Weapon.HaveReload);
        Assert.Single(pirate.Hits);
    }

    [Theory]
    [InlineData("jump")]
    [InlineData("death")]
    public void The_pistol_holds_fire_outside_the_raft_state_even_with_a_target(string where)
    {
        using var rig = new WeaponRig();
        rig.Stick.Direction = Vector3.UnitX;
        rig.Frames(60);
        if (where == "jump") rig.JumpIntoWater(); else rig.Die();
        // A target in the Water space is taken in both cases, so the lack of bullets comes from
        // the state and not from an empty sphere.
        TargetDummy.Create(EntityType.Pirate, InFront, LocationSpace.Water);
        rig.Frames(120);

        Assert.True(rig.Weapon.HaveTarget);
        Assert.Equal(0, rig.Flying);
    }

    /// <summary>
    /// The fish level is set to 2, so a level 2 fish is still taken and a level 3 fish is not. The
    /// pirate in the water is refused because the player stays on the raft.
    /// </summary>
    [Theory]
    [InlineData(EntityType.Pirate, LocationSpace.Ground, 0, true)]
    [InlineData(EntityType.Pirate, LocationSpace.Water, 0, false)]
    [InlineData(EntityType.Fish, LocationSpace.Water, 2, true)]
    [InlineData(EntityType.Fish, LocationSpace.Water, 3, false)]
    public void Only_entities_of_the_players_space_are_taken_and_fish_only_up_to_the_fish_level(EntityType type, LocationSpace space, int level, bool taken)
    {
        using var rig = new WeaponRig();
        rig.Upgrades.SetLevel(Game.Scripts.Player.HeroPumping.Enums.EPlayerUpgradeType.FishLevel, 2);
        // In the water the player counts as in the Water space.
        if (space == LocationSpace.Water && type == EntityType.Fish) rig.JumpIntoWater();
        var dummy = TargetDummy.Create(type, new Vector3(2f, 1f, 0f), space, level);
        rig.Frames(10);

        Assert.Equal(taken, rig.Weapon.Target == dummy);
    }

    [Fact]
    public void A_fish_out_of_catch_progress_no_longer_counts_and_the_next_admitted_entity_replaces_it()
    {
        using var rig = new WeaponRig();
        rig.JumpIntoWater();
        var spent = TargetDummy.Create(EntityType.Fish, new Vector3(2f, 1f, 0f), LocationSpace.Water, 1);
        rig.Frames(5);
        Assert.Same(spent, rig.Weapon.Target);

        spent.Progress = false;
        // HaveTarget and TargetTransform depend on the fish's progress, while Target itself keeps
        // the reference.
        Assert.False(rig.Weapon.HaveTarget);
        Assert.Null(rig.Weapon.TargetTransform);
        // Even 40 units away the spent fish stays in Target; only the next admitted entity
        // displaces it.
        spent.Transform.Position = new Vector3(40f, 1f, 0f);
        rig.Frames(5);
        Assert.Same(spent, rig.Weapon.Target);

        var next = TargetDummy.Create(EntityType.Fish, new Vector3(-2f, 1f, 0f), LocationSpace.Water, 1);
        rig.Frames(5);
        Assert.Same(next, rig.Weapon.Target);
        Assert.Equal(next.Transform.Position, rig.Weapon.TargetPosition);
    }

    [Fact]
    public void A_pistol_entry_without_behaviour_is_inert_and_the_spawn_goes_on_with_a_warning()
    {
        using var rig = new WeaponRig(start: false);
        // Removed before InitSystem, so the weapon starts without it. The model still shows, but
        // the sphere's radius is 0 and the pirate in front is out of reach.
        rig.Start(weapon => weapon.WeaponData[1].Behaviour = null);
        TargetDummy.Create(EntityType.Pirate, InFront);
        rig.Stick.Direction = Vector3.UnitX;
        rig.Frames(120);

        Assert.Contains(rig.World.Logs.Lines, e => e.Level == LogLevel.Warning && e.Message.Contains("has no behaviour"));
        Assert.True(rig.PistolModel.ActiveSelf);
        Assert.Equal(0f, rig.Weapon.Collision!.Collider!.Radius);
        Assert.True(rig.Weapon.HaveReload);
    }

    [Fact]
    public void A_firearm_without_weapon_data_reaches_nothing_and_fires_nothing()
    {
        using var rig = new WeaponRig(start: false);
        rig.Start(weapon => weapon.WeaponData[1].Behaviour!.Data = null);
        rig.Frames(5);

        Assert.Contains(rig.World.Logs.Lines, e => e.Level == LogLevel.Warning && e.Message.Contains("no weapon data"));
        Assert.Equal(0f, rig.Pistol.DistanceAttack());
        Assert.Equal(0f, rig.Pistol.TimeReload());
        // Called directly because with zero reach no target would trigger it; the shot must return
        // without creating a bullet pool.
        rig.Pistol.Shot(EntityType.Pirate);
        Assert.Null(rig.Pistol.PoolBullets);
    }
}
