/*
 * Entering this state switches off the animator and main collider, makes the rigidbody kinematic,
 * then releases the ragdoll pieces under their own gravity and schedules the removal. It all
 * happens once, in Enter, and a missing animator, collider or rigidbody only skips its own step.
 */
using Engine.Animation;
using Engine.Objects;
using Engine.Physics;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.StateMachine;

namespace Game.Scripts.Player.PlayerController.PlayerStates;

/// <summary>Death while swimming: the pieces float up and the body is removed 2 s later.</summary>
public class PlayerDeathInWater : EntityState
{
    /// <summary>The pieces' own gravity; negative, so they rise.</summary>
    public const float FragmentGravity = -11.5f;

    private readonly GameObject? _particleEffect;
    private readonly Animator? _animator;
    private readonly Collider? _mainCollider;
    private readonly MonoRagdollFragment[] _fragments;
    private readonly Rigidbody? _rigidBody;

    public PlayerDeathInWater(Animator? animator, Collider? mainCollider, MonoRagdollFragment[] fragments, GameObject? particleEffect,
        EntityStateMachine stateMachine, Entity entity)
        : base(stateMachine, entity)
    {
        _particleEffect = particleEffect;
        _animator = animator;
        _mainCollider = mainCollider;
        // A null array becomes an empty one, so the loop in Enter runs zero times and the removal
        // is still scheduled.
        _fragments = fragments ?? Array.Empty<MonoRagdollFragment>();
        _rigidBody = entity is EntityPlayer player ? player.Rb : null;
    }

    /// <summary>Kept from the template; the death does not use it.</summary>
    public GameObject? ParticleEffect => _particleEffect;

    public override void Enter()
    {
        base.Enter();
        Entity.GameObject.Layer = 0;
        if (_animator is not null) _animator.Enabled = false;
        if (_mainCollider is not null) _mainCollider.Enabled = false;
        if (_rigidBody is not null) _rigidBody.IsKinematic = true;
        for (var i = 0; i < _fragments.Length; i++)
        {
            // Set before Activate, so the piece already has its rising gravity when it is
            // released.
            _fragments[i].SetGravity(FragmentGravity);
            _fragments[i].Activate(System.Numerics.Vector3.Zero);
        }
        // Returns at once; the wait runs on its own and is dropped if the entity is destroyed
        // first.
        DeadBodyRemoval.Schedule(Entity);
    }
}
