/*
 * Entering this state hands the figure over from animation to its ragdoll pieces: the animator and
 * main collider go off, the rigidbody turns kinematic, the pieces are activated, and the delayed
 * removal is scheduled. It has no step of its own that leads to another state.
 */
using Engine.Animation;
using Engine.Physics;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.StateMachine;

namespace Game.Scripts.Player.PlayerController.PlayerStates;

/// <summary>Death on the raft (or in either jump): the figure falls apart into its pieces and is removed 2 s later.</summary>
public class PlayerDeathInGround : EntityState
{
    private readonly Animator? _animator;
    private readonly Collider? _mainCollider;
    private readonly MonoRagdollFragment[] _fragments;
    private readonly Rigidbody? _rigidBody;

    public PlayerDeathInGround(Animator? animator, Collider? mainCollider, MonoRagdollFragment[] fragments, EntityStateMachine stateMachine, Entity entity)
        : base(stateMachine, entity)
    {
        _animator = animator;
        _mainCollider = mainCollider;
        _fragments = fragments ?? Array.Empty<MonoRagdollFragment>();
        // Only an EntityPlayer supplies a rigidbody; for other entities the field stays null and
        // Enter skips the kinematic step.
        _rigidBody = entity is EntityPlayer player ? player.Rb : null;
    }

    public override void Enter()
    {
        base.Enter();
        if (_animator is not null) _animator.Enabled = false;
        if (_mainCollider is not null) _mainCollider.Enabled = false;
        if (_rigidBody is not null) _rigidBody.IsKinematic = true;
        for (var i = 0; i < _fragments.Length; i++) _fragments[i].Activate(System.Numerics.Vector3.Zero);
        DeadBodyRemoval.Schedule(Entity);
    }
}
