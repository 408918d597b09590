using System.Numerics;
using Engine.Loop;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Game.Scripts.NPC.Fish.FishStates.Passive;
using Game.Scripts.NPC.Interface;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.StateMachine;

namespace Game.Scripts.NPC.Fish.FishStates.Active;

/// <summary>
/// A chase: the fish swims at its chase speed toward a target until it is in reach (or the target stands on the
/// ground), then bites; a target leaving the sensing area is given up. No fish of the game is given this state.
/// </summary>
public sealed class FishMoveAttackState : FishState
{
    private readonly Action<Collider> _onExit;
    private Entity? _target;
    private ISpace? _targetSpace;

    public FishMoveAttackState(EntityStateMachine stateMachine, Entity entity) : base(stateMachine, entity) => _onExit = OnAreaExit;

    public void SetTargetAttack(Entity target)
    {
        _target = target;
        _targetSpace = target as ISpace;
    }

    public override void Enter()
    {
        base.Enter();
        if (currentBaseFish?.ComponentsFish.EventTarget is { } area) area.OnTriggerExitEvent += _onExit;
    }

    public override void Exit()
    {
        base.Exit();
        if (currentBaseFish?.ComponentsFish.EventTarget is { } area) area.OnTriggerExitEvent -= _onExit;
    }

    public override void FixedUpdate()
    {
        if (_target is null || !EngineObject.Exists(_target) || currentBaseFish is not { } fish || Data is not { } data) return;
        var goal = (_target.Components.ParentObject ?? _target.Transform).Position;
        var position = FishPosition;
        var direction = VectorMath.Normalize(goal - position);
        fish.ComponentsFish.Rb?.MovePosition(position + direction * Time.FixedDeltaTime * data.SpeedMoveAttack);
        TurnToward(direction);
        if (Vector3.Distance(position, goal) > data.DistanceAttack && _targetSpace?.Space != LocationSpace.Ground) return;
        stateMachine.GetState<FishAttack>()?.SetTarget(_target);
        stateMachine.SetState<FishAttack>();
    }

    private void OnAreaExit(Collider other)
    {
        if (_target is null || other.GameObject.GetComponent<Entity>() != _target) return;
        _target = null;
        _targetSpace = null;
        stateMachine.SetState<FishIdle>();
    }
}
