using System.Numerics;
using Engine.Animation;
using Engine.Maths;
using Game.Scripts.NPC.Fish.FishStates.Passive;
using Game.Scripts.NPC.Interface;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.StateMachine;
using Game.Scripts.Player.WeaponController.AnimationAttack;

namespace Game.Scripts.NPC.Fish.FishStates.Active;

/// <summary>
/// A bite at a target: the attack animation of the fish's level plays, its hit bites a target in reach, its end
/// sends the fish back to hovering. No fish of the game is given this state.
/// </summary>
public sealed class FishAttack : FishState
{
    /// <summary>Hash of "Attack".</summary>
    public readonly int AttackHash = Animator.StringToHash("Attack");

    private readonly Action _onAttack;
    private readonly Action _onEnd;
    private Entity? _target;
    private AnimationAttackComponent? _attack;

    public FishAttack(EntityStateMachine stateMachine, Entity entity) : base(stateMachine, entity)
    {
        _onAttack = OnAttack;
        _onEnd = OnEnd;
    }

    public void SetTarget(Entity target) => _target = target;

    public override void Enter()
    {
        base.Enter();
        // The record's level, not the level shown, picks the attack.
        var attacks = currentBaseFish?.ComponentsFish.AttackComponents;
        var level = Data?.Level ?? -1;
        _attack = attacks is not null && (uint)level < (uint)attacks.Length ? attacks[level] : null;
        if (_attack is null) return;
        _attack.StartAttack();
        _attack.OnAttackEvent += _onAttack;
        _attack.OnEndAttackEvent += _onEnd;
    }

    public override void Exit()
    {
        base.Exit();
        if (_attack is null) return;
        _attack.OnAttackEvent -= _onAttack;
        _attack.OnEndAttackEvent -= _onEnd;
    }

    public override void FixedUpdate()
    {
        if (_target is not null && Exists(_target)) TurnToward(VectorMath.Normalize(_target.Transform.Position - FishPosition));
    }

    private void OnAttack()
    {
        if (_target is null || !Exists(_target) || Data is not { } data) return;
        if (Vector3.Distance(FishPosition, _target.Transform.Position) <= data.DistanceAttack && _target is IDamagable damagable)
            damagable.TakeDamage(data.Damage);
    }

    private void OnEnd() => stateMachine.SetState<FishIdle>();

    private static bool Exists(Engine.Objects.EngineObject o) => Engine.Objects.EngineObject.Exists(o);
}
