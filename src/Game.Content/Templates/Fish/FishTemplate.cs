using Engine.Animation;
using Engine.Navigation;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Game.Scripts.DamageEffector;
using Game.Scripts.GameConstants;
using Game.Scripts.NPC.Fish;
using Game.Scripts.Player.Collision;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Triggers;

namespace Game.Content.Templates.Fish;

/// <summary>
/// The fish: a kinematic body on the fish layer with a small solid sphere (what the player's catch sphere meets),
/// a sensing sphere on the same body that notices the player, a turning model holding one figure per level, a path agent
/// the mover that pulls it once caught, and the floating bar.
/// </summary>
public static class FishTemplate
{
    public const string Name = "Fish";

    /// <summary>Radius of the sphere in which a fish notices the player.</summary>
    public const float SensingRadius = 2.2f;

    /// <summary>How fast a caught fish's pull to the player gathers pace (share of the way per second).</summary>
    public const float PullSpeed = 5f;

    public static Template<BaseFish> Create() => new(Name, Build);

    /// <summary>The template a fish setting names, or an error naming it.</summary>
    public static Template<BaseFish> Find(string name) => name == Name
        ? Shared
        : throw new InvalidOperationException($"No fish template is named '{name}'.");

    private static Template<BaseFish> Shared { get; } = Create();

    /// <summary>The names of the level models, the same in every fish.</summary>
    private static readonly string[] LevelNames = Enumerable.Range(0, FishLooks.ByLevel.Count).Select(level => $"Level_{level}").ToArray();

    private static GameObject Build(Transform? parent)
    {
        var root = new GameObject(Name, parent) { Layer = GameLayers.Fish };
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        body.Interpolate = true;
        root.AddComponent<SphereCollider>().Radius = 0.35f;
        var collision = root.AddComponent<EntityCollision>();

        var model = new GameObject("Model", root.Transform);
        var count = FishLooks.ByLevel.Count;
        var animators = new Animator[count];
        var renderers = new ShapeRenderer[count];
        for (var level = 0; level < count; level++)
            (animators[level], renderers[level]) = FishModels.Build(model.Transform, LevelNames[level], FishLooks.ByLevel[level]);

        // The sensing sphere rides on the fish's own body; it hears only the player (its own solid sphere is never reported to it).
        var sphere = root.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = SensingRadius;
        var area = root.AddComponent<CollisionEvent>();
        area.LayerMask = 1 << GameLayers.Player;
        area.Collider = sphere;

        var flash = root.AddComponent<DamageFeedback>();
        var fish = root.AddComponent<BaseFish>();
        var mover = root.AddComponent<ObjectMoveToTarget>();
        mover._speedMove = PullSpeed;
        mover.baseFish = fish;
        fish.Type = EntityType.Fish;
        fish.Components = new EntityMonoComponents(root.Transform, model.Transform, collision);
        fish.ComponentsFish = new FishComponents
        {
            PathAgent = root.AddComponent<PathAgent>(),
            EventTarget = area,
            Animator = animators,
            Renderers = renderers,
            DamageFeedback = flash,
            Rb = body,
            MoveToTarget = mover,
            Bar = FishBarTemplate.Build(root.Transform, root.Transform, 0.45f * FishLooks.ByLevel[^1].Length + 0.25f),
        };
        return root;
    }
}
