using System.Numerics;
using Engine.Animation.Figures;
using Engine.Objects;
using Engine.Physics;
using Game.Content.Templates.Weapons;
using Game.Scripts.BattleMode;
using Game.Scripts.Joystick.Interfaces;
using Game.Scripts.Player;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.Player.PlayerController.PlayerStates;
using Game.Scripts.Player.StateMachine;
using Game.Scripts.Player.WeaponController;
using Game.Scripts.Player.WeaponController.Weapons;
using Game.Tests.Support;

namespace Game.Tests.Weapons;

/// <summary>
/// A player built with the game's weapon parts, standing at the origin facing +x, in a world with physics. Its
/// movement machine holds stand-ins of the raft state, the jump into the water and one other state, so the
/// weapon can be watched without the walk, the jumps or the probe.
/// </summary>
public sealed class WeaponRig : IDisposable
{
    public const string PistolJson = """{ "DistanceAttack": 6, "Damage": 10, "PrefabBullet": "PistolBullet", "TimeReload": 1, "Spread": 0 }""";
    public const string BulletJson = """{ "SpeedMove": 20, "TimeLife": 1 }""";

    public WeaponRig(string pistolJson = PistolJson, string bulletJson = BulletJson, bool start = true)
    {
        World = new TestWorld(physics: true);
        Physics = World.Physics!;
        World.WriteConfig("WeaponsDataSettings", "Pistol", pistolJson);
        World.WriteConfig("BulletSettings", "PistolBullet", bulletJson);
        if (start) Start();
    }

    public TestWorld World { get; }
    public PhysicsWorld Physics { get; }
    public FakeStick Stick { get; } = new();
    public FakeUpgradeSettings Upgrades { get; } = new(FakeUpgradeSettings.DefaultRow with { Capacity = 1, MaxDepth = 1f, MaxHealth = 1f, RaftSpeed = 1f, WaterSpeed = 1f });
    public EntityPlayer Player { get; private set; } = null!;
    public HumanoidRig Rig { get; private set; } = null!;
    public WeaponController Weapon { get; private set; } = null!;
    public EntityStateMachine Moves { get; private set; } = null!;

    public WeaponFirearms Pistol => (WeaponFirearms)Weapon.WeaponData[PlayerWeaponParts.PistolIndex].Behaviour!;

    public GameObject PistolModel => Weapon.WeaponData[PlayerWeaponParts.PistolIndex].Link!;

    /// <summary>Bullets out of the pool and flying.</summary>
    public int Flying => Pistol.PoolBullets?.Objects.Count(b => b.GameObject.ActiveSelf) ?? 0;

    /// <summary>Builds the player with the weapon parts, starts its weapon and puts it on the raft.</summary>
    public void Start(Action<WeaponController>? beforeInit = null)
    {
        var root = new GameObject("Player") { Layer = Scripts.GameConstants.GameLayers.Player };
        var model = new GameObject("Character", root.Transform);
        model.Transform.LocalRotation = Engine.Maths.Rotations.LookRotation(Vector3.UnitX);
        Player = root.AddComponent<EntityPlayer>();
        Player.Type = EntityType.Player;
        Player.PlayerSettings = Upgrades;
        Rig = HumanoidRig.Build(model);
        Rig.Animator.Controller = HumanoidController.Create();
        Weapon = PlayerWeaponParts.Build(Player, Rig);
        beforeInit?.Invoke(Weapon);
        Weapon.InitSystem(Stick);
        Moves = new EntityStateMachine();
        Moves.AddState(new RaftStandIn(Moves, Player, Stick));
        Moves.AddState(new JumpStandIn(Moves, Player));
        Moves.AddState(new OtherState(Moves, Player));
        Player.InitState(Moves);
        OnRaft();
    }

    /// <summary>Enters the raft stand-in and takes up the pistol, as the raft state does.</summary>
    public void OnRaft()
    {
        Moves.SetState<RaftStandIn>();
        Weapon.UseWeapon(PlayerWeaponParts.PistolIndex);
    }

    public void Frames(int count = 1) => World.Frames(count);

    /// <summary>Runs frames until the condition holds; returns how many ran, or fails after <paramref name="limit"/>.</summary>
    public int FramesUntil(Func<bool> condition, int limit = 600)
    {
        for (var i = 1; i <= limit; i++)
        {
            Frames();
            if (condition()) return i;
        }
        throw new Xunit.Sdk.XunitException($"Not reached within {limit} frames.");
    }

    public void Dispose() => World.Dispose();

    public sealed class FakeStick : IJoystickService
    {
        public Vector3 Direction { get; set; }
        public bool IsDragging => Direction != Vector3.Zero;
        public void HideGUI(bool isPersistent) { }
        public void ReturnGUI(bool isPersistent) { }
        public void SetStateDefault() { }
        public void SetStateWater() { }
    }

    /// <summary>Counts as the raft state but neither walks nor probes.</summary>
    private sealed class RaftStandIn(EntityStateMachine machine, EntityPlayer player, IJoystickService stick)
        : PlayerPlotState(machine, player, stick, (BattleModeController?)null, null)
    {
        public override void Enter() { }
        public override void Exit() { }
        public override void FixedUpdate() { }
    }

    /// <summary>Counts as the jump into the water but does not move.</summary>
    private sealed class JumpStandIn(EntityStateMachine machine, EntityPlayer player) : PlayerJumpToWater(machine, player)
    {
        public override void Enter() { }
        public override void FixedUpdate() { }
    }

    /// <summary>Neither the raft nor the jump into the water, as a death is.</summary>
    public sealed class OtherState(EntityStateMachine machine, EntityPlayer player) : EntityState(machine, player)
    {
    }

    public void JumpIntoWater() => Moves.SetState<JumpStandIn>();

    public void Die() => Moves.SetState<OtherState>();
}
