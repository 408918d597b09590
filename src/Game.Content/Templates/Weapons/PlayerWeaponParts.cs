using System.Numerics;
using Engine.Animation;
using Engine.Animation.Figures;
using Engine.Objects;
using Engine.Physics;
using Game.Scripts.GameConstants;
using Game.Scripts.Player;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.RigginController;
using Game.Scripts.Player.WeaponController;
using Game.Scripts.Player.WeaponController.AnimationAttack;
using Game.Scripts.Triggers;

namespace Game.Content.Templates.Weapons;

/// <summary>
/// The weapon part of the player template: the target sphere, the weapon rigging and attack relay on the
/// character, the tilting weapon holder with the pistol, and the weapon controller with the bare hand at index 0
/// and the pistol at index 1.
/// </summary>
public static class PlayerWeaponParts
{
    public const int HandIndex = 0;
    public const int PistolIndex = 1;

    /// <summary>Layers whose objects may become targets: the crew and fish.</summary>
    public static readonly LayerMask TargetLayers = (1 << GameLayers.Pirate) | (1 << GameLayers.Fish);

    /// <summary>Adds the weapon parts to <paramref name="player"/>, whose model is <paramref name="rig"/>, and sets its <c>Weapon</c>.</summary>
    public static WeaponController Build(EntityPlayer player, HumanoidRig rig)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(rig);
        var h = rig.Height;

        var zone = new GameObject("WeaponTargetZone", player.Transform) { Layer = GameLayers.Sensor };
        zone.Transform.LocalPosition = new Vector3(0f, 0.5f * h, 0f);
        // A body of its own carries the sphere along with the player without adding to the player's body.
        var body = zone.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var sphere = zone.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = WeaponController.HandRadius;
        var collision = zone.AddComponent<CollisionEvent>();
        collision.LayerMask = TargetLayers;
        collision.Collider = sphere;

        var character = rig.Root;
        var aimTarget = new GameObject("AimTarget", character.Transform).Transform;
        aimTarget.LocalPosition = new Vector3(0f, 0.72f * h, 4f);
        var spineAim = character.AddComponent<AimConstraint>();
        spineAim.Bone = rig.Spine;
        spineAim.Target = aimTarget;
        spineAim.MaxAngle = 35f;
        spineAim.Weight = 0f;

        var rigging = character.AddComponent<HumanoidRiggingWeapon>();
        rigging.Animator = rig.Animator;
        rigging.SpineConstains = new[] { spineAim };

        var attack = character.AddComponent<AnimationAttackComponent>();
        attack.AnimationTrigger = HumanoidController.Punch;
        attack.Animator = rig.Animator;

        var holder = new GameObject("WeaponHolder", character.Transform).Transform;
        holder.LocalPosition = new Vector3(0.03f * h, 0.69f * h, 0.24f * h);
        var pistol = PistolModel.Build(holder);

        var controller = player.GameObject.AddComponent<WeaponController>();
        controller.Rigging = rigging;
        controller.Entity = player;
        controller.Collision = collision;
        controller.TargetEntity = EntityType.Pirate;
        controller.AttackComponent = attack;
        controller.WeaponData.Add(new WeaponEntityData { Type = WeaponType.Hand });
        controller.WeaponData.Add(new WeaponEntityData { Type = WeaponType.Pistol, Link = pistol.GameObject, Behaviour = pistol });
        controller.WeaponHolder = holder;
        player.Weapon = controller;
        return controller;
    }
}
