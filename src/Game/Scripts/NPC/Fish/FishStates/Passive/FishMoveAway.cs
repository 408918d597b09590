using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.StateMachine;

namespace Game.Scripts.NPC.Fish.FishStates.Passive;

/// <summary>Flees five units straight away from the player, faster in its swim, paying the player no heed meanwhile.</summary>
public sealed class FishMoveAway : FishState
{
    /// <summary>How far a fish flees.</summary>
    public const float FleeDistance = 5f;

    private List<Vector3> _path = new();
    private Transform? _away;
    private readonly Action<List<Vector3>> _onPath;
    private bool _receiving;

    public FishMoveAway(EntityStateMachine stateMachine, Entity entity) : base(stateMachine, entity) => _onPath = path => _path = path;

    /// <summary>The waypoints still ahead.</summary>
    public List<Vector3> Path => _path;

    /// <summary>Remembers what to flee from and asks for the way straight away from it.</summary>
    public void SetAway(Transform away)
    {
        _away = away;
        var from = FishPosition;
        var direction = VectorMath.Normalize(from - away.Position);
        currentBaseFish?.ComponentsFish.PathAgent?.Request(from, from + direction * FleeDistance);
    }

    public override void Enter()
    {
        base.Enter();
        var animator = CurrentAnimator;
        animator?.SetTrigger(RunHash);
        animator?.SetFloat(HashSpeedRun, GameRandom.Range(2f, 2.5f));
        if (!_receiving && currentBaseFish?.ComponentsFish.PathAgent is { } agent)
        {
            agent.AddReceiver(_onPath);
            _receiving = true;
        }
    }

    public override void FixedUpdate() => MoveStep(_path);
}
