/*
 * Follows the pistol and its bullets from the muzzle to the hit, through WeaponRig, which builds a
 * player with known pistol and bullet settings in a physics world. Most tests call Shot directly,
 * so neither a target nor the reload decides when a bullet leaves, and then run frames to watch
 * the pool, the flight or the recoil. The last one reads the shipped configuration instead and
 * checks that an incomplete one is refused.
 */
using System.Numerics;
using Engine.Resources;
using Game.Content.Templates.Weapons;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.WeaponController.WeaponsData;

namespace Game.Tests.Weapons;

public sealed class FirearmAndBulletTests
{
    /// <summary>
    /// The shot is aimed at Pirate in all rows, while the dummy's type decides its layer. The value
    /// 0 expects damage because TargetDummy places it on the Pirate layer.
    /// </summary>
    [Theory]
    [InlineData(EntityType.Pirate, true)]
    [InlineData(EntityType.Fish, false)]
    [InlineData(EntityType.TileRaft, false)]
    [InlineData(EntityType.Player, false)]
    [InlineData((EntityType)0, true)]
    public void A_bullet_fired_at_crew_damages_only_what_lies_inside_the_mask_and_flies_through_the_rest(EntityType type, bool damaged)
    {
        using var rig = new WeaponRig();
        rig.Stick.Direction = Vector3.UnitX;
        // The stick stays pushed long enough for the pistol to come up, so the muzzle has settled
        // before the dummy is placed along its line.
        rig.Frames(120);
        // In the water space the raft player never takes it as a target, so only this shot flies.
        var muzzle = rig.Pistol.Components.PointSpawnBullet!;
        var dummy = TargetDummy.Create(type, muzzle.Position + muzzle.Forward * 3f, Scripts.NPC.LocationSpace.Water);
        rig.Pistol.Shot(EntityType.Pirate);
        // Half a second at speed 20 carries a bullet well past the dummy 3 units away, yet ends
        // within its life. A bullet that passed through is therefore still flying, which the last
        // assertion counts as 1.
        rig.Frames(30);

        Assert.Equal(damaged ? new[] { 10f } : Array.Empty<float>(), dummy.Hits);
        Assert.Equal(damaged ? 0 : 1, rig.Flying);
    }

    [Fact]
    public void Without_spread_a_bullet_leaves_along_the_muzzle_and_with_spread_only_its_height_strays()
    {
        using var rig = new WeaponRig(pistolJson: WeaponRig.PistolJson.Replace("\"Spread\": 0", "\"Spread\": 0.2"), start: false);
        rig.Start();
        rig.Frames(2);
        var forward = new Vector3(0.6f, -0.1f, 0.79f);

        for (var i = 0; i < 50; i++)
        {
            var spread = rig.Pistol.SpreadForward(forward);
            Assert.Equal(forward.X, spread.X);
            Assert.Equal(forward.Z, spread.Z);
            Assert.InRange(spread.Y, forward.Y - 0.2f, forward.Y + 0.2f);
        }
        // Spread is changed on the live data, so SpreadForward has to read it at the call; with
        // zero the direction comes back exactly equal.
        rig.Pistol.Data!.Spread = 0f;
        Assert.Equal(forward, rig.Pistol.SpreadForward(forward));
    }

    [Fact]
    public void Eleven_shots_within_one_bullet_life_grow_the_pool_to_eleven_and_the_bullets_leave_the_weapon()
    {
        using var rig = new WeaponRig();
        rig.Frames(2);
        Assert.Equal(10, rig.Pistol.PoolBullets!.Count);
        // No frame runs between the shots, so no bullet can return to the pool of 10 and the
        // eleventh has to be a new one.
        for (var i = 0; i < 11; i++) rig.Pistol.Shot(EntityType.Pirate);

        Assert.Equal(11, rig.Pistol.PoolBullets.Count);
        Assert.Equal(11, rig.Flying);
        // A bullet left under the weapon would be dragged along when the player moves or turns.
        Assert.All(rig.Pistol.PoolBullets.Objects, b => Assert.Null(b.Transform.Parent));
    }

    [Fact]
    public void A_bullet_of_one_second_loses_a_frame_time_each_physics_step_and_so_lives_about_1_2_seconds()
    {
        using var rig = new WeaponRig();
        rig.Frames(2);
        rig.Pistol.Shot(EntityType.Pirate);
        var bullet = rig.Pistol.PoolBullets!.Objects[0];
        var start = bullet.Transform.Position;
        rig.Frames();
        Assert.True(bullet.Transform.Position.X > start.X);

        // The added 1 counts the frame already run above. Losing 1/60 second per physics step, a
        // life of 1 takes about 60 steps; spread over 1.2 seconds that is about 72 frames, the
        // middle of the range.
        var frames = rig.FramesUntil(() => !bullet.GameObject.ActiveSelf) + 1;
        Assert.InRange(frames, 70, 74);
    }

    [Fact]
    public void Switching_the_pistol_off_mid_kick_stops_the_kick_and_the_next_kick_returns_to_the_first_frames_position()
    {
        using var rig = new WeaponRig();
        rig.Frames(2);
        var recoil = rig.Pistol.Holder!;
        var rest = recoil.LocalPosition;
        rig.Pistol.Shot(EntityType.Pirate);
        rig.Frames(1);
        rig.PistolModel.SetActive(false);
        // The first assertion proves the kick was under way when the model went off; without it, a
        // recoil that had not begun would pass the rest of the test.
        var stopped = recoil.LocalPosition;
        Assert.NotEqual(rest, stopped);
        rig.Frames(10);
        Assert.Equal(stopped, recoil.LocalPosition);

        rig.PistolModel.SetActive(true);
        rig.Pistol.Shot(EntityType.Pirate);
        rig.Frames(60);
        // Had the second kick taken the interrupted position as its base, the holder would settle
        // at stopped and drift further with each interruption.
        Assert.Equal(rest, recoil.LocalPosition);
    }

    [Fact]
    public void The_raised_pistol_holds_both_hands_on_its_grip_and_draws_its_aim_line_for_the_attack_distance()
    {
        using var rig = new WeaponRig();
        rig.Stick.Direction = Vector3.UnitX;
        rig.Frames(90);

        var right = rig.Pistol.PointRightArm()!.Position;
        Assert.True(Vector3.Distance(rig.Rig.RightHand.Position, right) < 0.05f, $"right hand {rig.Rig.RightHand.Position} grip {right}");
        Assert.True(Vector3.Distance(rig.Rig.LeftHand.Position, rig.Pistol.PointLeftArm()!.Position) < 0.08f);
        var line = rig.Pistol.Components.Line!;
        // 6 is the DistanceAttack in the rig's pistol settings, and the next check shows that
        // nearly all of that length runs along +x, where the player faces.
        Assert.Equal(6f, Vector3.Distance(line.GetPosition(0), line.GetPosition(1)), 3);
        Assert.True(line.GetPosition(1).X > line.GetPosition(0).X + 5.9f);
    }

    [Fact]
    public void The_shipped_weapon_data_reads_strictly_and_names_a_known_bullet()
    {
        // This world is closed before the rig opens its own, so the two do not overlap and
        // AssetDatabase.Current below belongs to the rig's world.
        using (new EngineWorld())
        {
            var shipped = new AssetDatabase(Path.Combine(AppContext.BaseDirectory, "Configs"));
            var pistol = shipped.Load<WeaponsDataSettings>(PistolModel.DataName)!;
            BulletTemplates.Resolve(pistol);
            Assert.NotNull(pistol.PrefabBullet);
            Assert.Equal("Weapon/Pistol", pistol.Patch);
        }

        using var rig = new WeaponRig(start: false);
        // Compared with the rig's valid settings this text lacks just Spread, so the error shows
        // that a missing field is refused rather than defaulted.
        rig.World.WriteConfig("WeaponsDataSettings", "Broken", """{ "DistanceAttack": 6, "Damage": 10, "PrefabBullet": "PistolBullet", "TimeReload": 1 }""");
        var error = Assert.Throws<ConfigException>(() => AssetDatabase.Current.Load<WeaponsDataSettings>("Broken"));
        Assert.Contains("Broken.json", error.Message);
    }
}
