using System.Numerics;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.StateMachine;

namespace Game.Scripts.NPC.Fish.FishStates.Passive;

/// <summary>
/// Swims along the waypoints of the last path its agent delivered, then goes back to idle; flees from a swimming
/// player. Its receiver stays on the agent once added, so every later path replaces its list, active or not.
/// </summary>
public sealed class FishMove : FishState
{
    private List<Vector3> _path = new();
    private readonly bool _runAway;
    private readonly bool _haveAttack;
    private readonly Action<List<Vector3>> _onPath;
    private bool _receiving;

    public FishMove(EntityStateMachine stateMachine, Entity entity, bool runAway, bool haveAttack) : base(stateMachine, entity)
    {
        _runAway = runAway;
        _haveAttack = haveAttack;
        _onPath = path => _path = path;
    }

    /// <summary>The waypoints still ahead.</summary>
    public List<Vector3> Path => _path;

    public override void Enter()
    {
        base.Enter();
        CurrentAnimator?.SetTrigger(RunHash);
        if (!_receiving && currentBaseFish?.ComponentsFish.PathAgent is { } agent)
        {
            agent.AddReceiver(_onPath);
            _receiving = true;
        }
        SubscribeFleeTest();
    }

    public override void Exit()
    {
        base.Exit();
        UnsubscribeFleeTest();
    }

    public override void FixedUpdate() => MoveStep(_path);
}
