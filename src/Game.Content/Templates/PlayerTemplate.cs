using System.Numerics;
using Engine.Animation.Figures;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Resources;
using Game.Scripts.GameConstants;
using Game.Scripts.Player;
using Game.Scripts.Player.Collision;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.PlayerController;

namespace Game.Content.Templates;

/// <summary>
/// The player: a capsule body with a ground probe, a turning model holding a shape figure with its animator,
/// bubbles for the deep water, a splash for the jump, ragdoll pieces on the main bones, and the weapon and health
/// parts that their own areas add through <see cref="PlayerParts"/>.
/// </summary>
public static class PlayerTemplate
{
    public const string Name = "Player";

    /// <summary>Name of the settings asset in Configs/EntityPlayerSettings.</summary>
    public const string SettingsName = "PlayerSettings";

    public const float Height = 1.8f;
    public const float BodyRadius = 0.3f;

    /// <summary>The probe's rays start this far above the player's feet, so from the water they reach the deck above.</summary>
    public static readonly Vector3 ProbeOffsetPosition = new(0f, 2.6f, 0f);

    public const float ProbeOffset = 0.3f;
    public const float ProbeDistance = 3f;

    /// <summary>The template, reading its movement values from the settings asset.</summary>
    public static Template<EntityPlayer> Create() => Create(LoadSettings());

    public static Template<EntityPlayer> Create(EntityPlayerSettings settings) => new(Name, parent => Build(parent, settings));

    public static EntityPlayerSettings LoadSettings() =>
        AssetDatabase.Current.Load<EntityPlayerSettings>(SettingsName)
        ?? throw new InvalidOperationException($"The player settings Configs/EntityPlayerSettings/{SettingsName}.json are missing.");

    private static GameObject Build(Transform? parent, EntityPlayerSettings settings)
    {
        var root = new GameObject(Name, parent) { Layer = GameLayers.Player, Tag = Name };
        var body = root.AddComponent<Rigidbody>();
        body.Mass = 70f;
        body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionZ;
        var mainCollider = root.AddComponent<CapsuleCollider>();
        mainCollider.Radius = BodyRadius;
        mainCollider.Height = Height;
        mainCollider.Center = new Vector3(0f, Height / 2f, 0f);
        var collision = root.AddComponent<EntityCollision>();

        var model = new GameObject("Model", root.Transform);
        model.Transform.LocalRotation = Rotations.LookRotation(Vector3.UnitX);
        var character = new GameObject("Character", model.Transform);
        var rig = HumanoidRig.Build(character, new HumanoidLook { Height = Height });
        rig.Animator.Controller = PlayerAnimator.Controller;

        var player = root.AddComponent<EntityPlayer>();
        player.Type = EntityType.Player;
        player.Components = new EntityMonoComponents(root.Transform, model.Transform, collision);
        player.Animator = rig.Animator;
        player.Settings = settings;
        player.Rb = body;
        player.Hips = rig.Hips;
        player.Character = character.Transform;

        var probe = root.AddComponent<EntityCollisionRayCast>();
        probe.Offset = ProbeOffset;
        probe.OffsetPosition = ProbeOffsetPosition;
        probe.EntityOwner = player;
        probe.DistanceRay = ProbeDistance;
        probe.Mask = (1 << GameLayers.Water) | (1 << GameLayers.Raft);
        player.RayCast = probe;

        player.EffectBubbleWater = PlayerEffects.Bubbles(root.Transform);
        player.EffectSplashWater = PlayerEffects.Splash();

        var fragments = PlayerRagdoll.Build(rig);
        PlayerParts.Build(new PlayerBuild(root, player, rig, model.Transform, mainCollider, fragments));
        return root;
    }
}
