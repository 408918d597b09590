using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.HeroPumping.Enums;

namespace Game.Scripts.Player.WeaponController;

public sealed partial class WeaponController
{
    private readonly Action<Collider> _onTriggerEnter;
    private readonly Action<Collider> _onTriggerExit;

    /// <summary>
    /// The target exists and counts as one: any entity while it lives, a fish only while it still has catch
    /// progress.
    /// </summary>
    public bool HaveTarget
    {
        get
        {
            if (_target is null || !EngineObject.Exists(_target)) return false;
            if (_target.Type == EntityType.Fish) return _target is not IFishCatchTarget fish || fish.HaveProgress();
            return true;
        }
    }

    /// <summary>The target's transform while <see cref="HaveTarget"/>, else none.</summary>
    public Transform? TargetTransform => HaveTarget ? _target!.Transform : null;

    /// <summary>The target's world position while <see cref="HaveTarget"/>, else zero.</summary>
    public Vector3 TargetPosition => HaveTarget ? _target!.Transform.Position : Vector3.Zero;

    /// <summary>The current target, or none; a fish out of catch progress stays here until replaced or dropped.</summary>
    public Entity? Target => _target;

    private bool HaveAttack() => _current is not null && HaveTarget;

    protected override void OnEnable()
    {
        if (Collision is { } collision) Subscribe(collision);
    }

    protected override void OnDisable()
    {
        if (AttackComponent is not null) AttackComponent.OnAttackEvent -= _onAttack;
    }

    protected override void OnDestroy()
    {
        if (Collision is { } collision) Unsubscribe(collision);
        if (_stateMachine is not null) _stateMachine.OnEnterState -= _onWeaponStateEntered;
    }

    private void Subscribe(Triggers.CollisionEvent collision)
    {
        // Enabling again must not double the handlers.
        Unsubscribe(collision);
        collision.OnTriggerEnterEvent += _onTriggerEnter;
        collision.OnTriggerStayEvent += _onTriggerEnter;
        collision.OnTriggerExitEvent += _onTriggerExit;
    }

    private void Unsubscribe(Triggers.CollisionEvent collision)
    {
        collision.OnTriggerEnterEvent -= _onTriggerEnter;
        collision.OnTriggerStayEvent -= _onTriggerEnter;
        collision.OnTriggerExitEvent -= _onTriggerExit;
    }

    private void CollisionOnOnTriggerEnterEvent(Collider other)
    {
        if (HaveTarget || Entity is null) return;
        var entity = other.GameObject.GetComponent<Entity>();
        if (entity is null || !EngineObject.Exists(entity) || entity.Space != Entity.Space) return;
        if (entity.Type == EntityType.Fish && PlayerFishLevel() < FishLevelOf(entity)) return;
        _target = entity;
    }

    private void CollisionOnOnTriggerExitEvent(Collider other)
    {
        if (!HaveTarget) return;
        var entity = other.GameObject.GetComponent<Entity>();
        if (entity is not null && entity == _target) _target = null;
    }

    private int PlayerFishLevel() => Entity?.PlayerSettings?.GetLevel(EPlayerUpgradeType.FishLevel) ?? 0;

    private static int FishLevelOf(Entity fish) => fish is IFishCatchTarget target ? target.Level : 0;
}
