using System.Numerics;
using Engine.Animation.Figures;
using Engine.Objects;
using Game.Content.Templates.Fish;
using Game.Content.Templates.Weapons;
using Game.Scripts.BattleMode;
using Game.Scripts.NPC.Fish;
using Game.Scripts.NPC.Fish.Systems;
using Game.Scripts.Player;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.PlayerController.PlayerStates;
using Game.Scripts.Player.StateMachine;
using Game.Scripts.Player.WeaponController;
using Game.Tests.Weapons;

namespace Game.Tests.Fish;

/// <summary>
/// A swimmer with the game's weapon parts (the hand's catch sphere of radius 3) and fishing parts at the origin of
/// a <see cref="FishWorld"/>, and fish placed around it that hover and never flee (the swimmer has no body for
/// them to notice). Frames are 1/60 s.
/// </summary>
public sealed class CatchRig : IDisposable
{
    public CatchRig()
    {
        Sea.WriteConfig("WeaponsDataSettings", "Pistol", WeaponRig.PistolJson);
        Sea.WriteConfig("BulletSettings", "PistolBullet", WeaponRig.BulletJson);
        var root = new GameObject("Player") { Layer = Scripts.GameConstants.GameLayers.Player };
        var model = new GameObject("Character", root.Transform);
        Player = root.AddComponent<EntityPlayer>();
        Player.Type = EntityType.Player;
        Player.PlayerSettings = Sea.Upgrades;
        var rig = HumanoidRig.Build(model);
        rig.Animator.Controller = HumanoidController.Create();
        Player.Hips = rig.Hips;
        Weapon = PlayerWeaponParts.Build(Player, rig);
        Weapon.InitSystem(new WeaponRig.FakeStick());
        Moves = new EntityStateMachine();
        Moves.AddState(new Swimming(Moves, Player));
        Moves.AddState(new OnTheRaft(Moves, Player));
        Player.InitState(Moves);
        Fishing = PlayerFishingParts.Build(root, Player, rig.Hips);
        Zone = root.GetComponentInChildren<MonoFishCatchingController>()!;
        Swim();
    }

    public FishWorld Sea { get; } = new(frameTime: 1f / 60f);
    public EntityPlayer Player { get; }
    public WeaponController Weapon { get; }
    public EntityStateMachine Moves { get; }
    public FishingSystem Fishing { get; }
    public MonoFishCatchingController Zone { get; }

    /// <summary>Where the catch sphere is centred.</summary>
    public Vector3 SphereCenter => Weapon.Collision!.Transform.Position;

    public void Swim()
    {
        Moves.SetState<Swimming>();
        Weapon.UseWeapon(PlayerWeaponParts.HandIndex);
    }

    public void ClimbOnTheRaft() => Moves.SetState<OnTheRaft>();

    /// <summary>A hovering fish of <paramref name="level"/> at <paramref name="offset"/> from the sphere's centre.</summary>
    public BaseFish Fish(int level, Vector3 offset, float heals = 1f) =>
        Sea.Fish(FishWorld.Record(level, heals, idle: 1000f), SphereCenter + offset);

    public void Frames(int count = 1) => Sea.Frames(count);

    public int FramesUntil(Func<bool> done, int limit = 300)
    {
        for (var i = 1; i <= limit; i++)
        {
            Frames();
            if (done()) return i;
        }
        throw new Xunit.Sdk.XunitException($"Not reached within {limit} frames.");
    }

    public void Dispose() => Sea.Dispose();

    private sealed class Swimming(EntityStateMachine machine, EntityPlayer player) : EntityState(machine, player);

    /// <summary>Counts as the raft state but neither walks nor probes.</summary>
    private sealed class OnTheRaft(EntityStateMachine machine, EntityPlayer player)
        : PlayerPlotState(machine, player, new WeaponRig.FakeStick(), (BattleModeController?)null, null)
    {
        public override void Enter() { }
        public override void Exit() { }
        public override void FixedUpdate() { }
    }
}
