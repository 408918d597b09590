using System.Numerics;
using Engine.Animation.Figures;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Content.Scenes;
using Game.Scripts.DamageEffector;
using Game.Scripts.GameConstants;
using Game.Scripts.NPC;
using Game.Scripts.NPC.Fish;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Utils;

namespace Game.Content.Templates.Crew;

/// <summary>
/// The crew templates: a figure of shapes like the player's in the enemy's colours with a bandana, a body that only
/// its own code moves, a capsule the player's bullets hit, a hit flash on the shirt and a red health bar over the head.
/// Riflemen carry a rifle with a muzzle and a shot streak.
/// </summary>
public static class CrewTemplates
{
    public static readonly Color BarColor = Color.FromHex("#FF4A3AFF");
    private static readonly Color Bandana = Color.FromHex("#C8202AFF");

    /// <summary>The template of the kind named <paramref name="name"/>; none when no kind has that name.</summary>
    public static Template<HumanBase>? Find(string name)
    {
        foreach (var kind in CrewKinds.All)
            if (kind.Name == name) return Create(kind);
        return null;
    }

    public static Template<HumanBase> Create(CrewKind kind) => new(kind.Name, parent => Build(parent, kind));

    private static GameObject Build(Transform? parent, CrewKind kind)
    {
        var h = kind.Height;
        var root = new GameObject(kind.Name, parent) { Layer = GameLayers.Pirate };
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // Only the crew's own code places it: physics neither drops nor pushes it.
        body.Constraints = RigidbodyConstraints.FreezeAll;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f * kind.Look.Build;
        capsule.Height = h;
        capsule.Center = new Vector3(0f, h / 2f, 0f);
        var flash = root.AddComponent<DamageFeedback>();
        flash._durationTween = 0.25f;
        flash._colorDamage = Color.FromHex("#FFFFFFFF");

        var model = new GameObject("Model", root.Transform);
        var rig = HumanoidRig.Build(model, kind.Look);
        RaftBuilder.Shape(rig.Head, "Bandana", ShapeKind.Sphere, new Vector3(0f, 0.145f * h, -0.005f * h), new Vector3(0.158f * h, 0.09f * h, 0.158f * h), Bandana);
        rig.Animator.Controller = kind.Rifle ? CrewAnimator.Rifleman : CrewAnimator.Brawler;
        var relay = model.AddComponent<AnimatorHelperEvent>();
        relay.Animator = rig.Animator;

        HumanBase member = kind.Rifle ? Rifleman(root, rig, kind, relay) : Brawler(root, kind, relay);
        member.Type = EntityType.Pirate;
        member._speedMove = kind.SpeedMove;
        member._reachedDistance = kind.Reach;
        member._health = kind.Health;
        member.Drop = kind.Drop.Select(d => new DropItems { ResourceType = d.Kind, Count = d.Count }).ToList();
        member._model = model.Transform;
        member._skinnedMesh = rig.Spine.Find("Spine Shape")?.GameObject.GetComponent<ShapeRenderer>();
        member._barHeals = Bar(root.Transform, rig);
        return root;
    }

    private static MeleeHuman Brawler(GameObject root, CrewKind kind, AnimatorHelperEvent relay)
    {
        var melee = root.AddComponent<MeleeHuman>();
        melee._damage = kind.Damage;
        melee._animatorHelper = relay;
        return melee;
    }

    private static RangeHuman Rifleman(GameObject root, HumanoidRig rig, CrewKind kind, AnimatorHelperEvent relay)
    {
        var range = root.AddComponent<RangeHuman>();
        range._damage = kind.Damage;
        range._cooldownShoot = kind.CooldownShoot;
        range._animatorHelper = relay;
        var rifle = RifleModel.Build(rig);
        range._pointSpawnBullet = rifle.Muzzle;
        range._tracer = rifle.Tracer;
        return range;
    }

    private static PlayerHealthBar Bar(Transform root, HumanoidRig rig)
    {
        var bar = PlayerHealthParts.BuildBar(root, BarColor, width: 120f);
        var anchor = bar.GameObject.AddComponent<WorldAnchor>();
        // On the hips, like the player's bar: it stays put while the head sways with the run and the swing.
        anchor.Target = rig.Hips;
        anchor.WorldOffset = new Vector3(0f, 0.7f * rig.Height, 0f);
        anchor.ScreenOffset = PlayerHealthParts.BarLift;
        anchor.MoveToLayerOnStart = true;
        return bar;
    }
}
