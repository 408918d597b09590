/*
 * Counts down a pause between swims, then switches to FishMove and requests its route from the
 * path agent; MoveStep brings the fish back here once the waypoints run out.
 */
using Engine.Loop;
using Engine.Maths;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.StateMachine;

namespace Game.Scripts.NPC.Fish.FishStates.Passive;

/// <summary>Hovers for the record's idle time, then swims to a new point of the habitat; flees from a swimming player.</summary>
public sealed class FishIdle : FishState
{
    private float _timeIdle;
    private readonly bool _runAway;
    private readonly bool _haveAttack;

    public FishIdle(EntityStateMachine stateMachine, Entity entity, bool runAway, bool haveAttack) : base(stateMachine, entity)
    {
        _runAway = runAway;
        _haveAttack = haveAttack;
    }

    /// <summary>Seconds of hovering left.</summary>
    public float TimeIdle => _timeIdle;

    public override void Enter()
    {
        base.Enter();
        SubscribeFleeTest();
        // Also ends the faster 2 to 2.5 playing speed that FishMoveAway leaves on the animator.
        CurrentAnimator?.SetFloat(HashSpeedRun, GameRandom.Range(0.9f, 1.1f));
        _timeIdle = Data?.TimeStayIdle ?? 0f;
    }

    public override void Exit()
    {
        base.Exit();
        UnsubscribeFleeTest();
    }

    public override void Update()
    {
        _timeIdle -= Time.SmoothDeltaTime;
        if (_timeIdle > 0f) return;
        // The switch precedes the request because FishMove adds its path receiver on first entry;
        // a path delivered earlier would miss it.
        stateMachine.SetState<FishMove>();
        if (currentBaseFish is not { } fish) return;
        var from = FishPosition;
        // Without a habitat the route starts and ends at the fish's own position.
        var to = fish.Habitat is { } habitat ? habitat.GetNewTargetPoint(from) : from;
        fish.ComponentsFish.PathAgent?.Request(from, to);
    }
}
