using Engine.Animation;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Game.Scripts.DamageEffector;
using Game.Scripts.NPC.Fish.Systems;
using Game.Scripts.Player.WeaponController.AnimationAttack;
using Game.Scripts.Triggers;

namespace Game.Scripts.NPC.Fish;

/// <summary>The parts of a fish, set on its template. The model arrays are indexed by level.</summary>
public sealed class FishComponents
{
    /// <summary>Turns a start and an end point into waypoints.</summary>
    public PathAgent? PathAgent { get; init; }

    /// <summary>Kept for the designers; the game does not use it.</summary>
    public DamageFeedback? FeedbackDamage { get; init; }

    /// <summary>The sensing area; the behaviour states listen to its enter and stay events.</summary>
    public CollisionEvent? EventTarget { get; init; }

    /// <summary>One animator per model; index = level.</summary>
    public Animator[] Animator { get; init; } = Array.Empty<Animator>();

    /// <summary>One renderer per model, same order; the hit flash uses the current level's.</summary>
    public ShapeRenderer[] Renderers { get; init; } = Array.Empty<ShapeRenderer>();

    /// <summary>The hit flash.</summary>
    public DamageFeedback? DamageFeedback { get; init; }

    /// <summary>One attack relay per level; no fish of the game attacks.</summary>
    public AnimationAttackComponent[] AttackComponents { get; init; } = Array.Empty<AnimationAttackComponent>();

    /// <summary>The body the swim states move in the physics step.</summary>
    public Rigidbody? Rb { get; init; }

    /// <summary>The floating bar.</summary>
    public FishBar? Bar { get; init; }

    /// <summary>Pulls the caught fish to the player.</summary>
    public ObjectMoveToTarget? MoveToTarget { get; init; }
}
