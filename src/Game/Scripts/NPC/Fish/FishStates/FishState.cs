using System.Numerics;
using Engine.Animation;
using Engine.Loop;
using Engine.Maths;
using Engine.Physics;
using Game.Scripts.NPC.Fish.FishStates.Passive;
using Game.Scripts.NPC.Interface;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.StateMachine;

namespace Game.Scripts.NPC.Fish.FishStates;

/// <summary>
/// A behaviour of a fish. Gives its states the fish, the animator of the model shown, the flee test and the move
/// step along a list of waypoints.
/// </summary>
public abstract class FishState : EntityState
{
    /// <summary>Hash of "SpeedRun", the playing speed of the swim.</summary>
    public readonly int HashSpeedRun;

    /// <summary>Hash of "Run", the trigger of the swim.</summary>
    public readonly int RunHash;

    private readonly Action<Collider> _fleeTest;

    protected FishState(EntityStateMachine stateMachine, Entity entity) : base(stateMachine, entity)
    {
        HashSpeedRun = Animator.StringToHash("SpeedRun");
        RunHash = Animator.StringToHash("Run");
        _fleeTest = FleeTest;
    }

    /// <summary>The state's entity as a fish; none when it is not one.</summary>
    protected BaseFish? currentBaseFish => Entity as BaseFish;

    /// <summary>The animator of the model that is shown.</summary>
    protected Animator? CurrentAnimator
    {
        get
        {
            if (currentBaseFish is not { } fish) return null;
            var animators = fish.ComponentsFish.Animator;
            return (uint)fish.Level < (uint)animators.Length ? animators[fish.Level] : null;
        }
    }

    /// <summary>Where the fish is: its root object's world position.</summary>
    protected Vector3 FishPosition => (Entity.Components.ParentObject ?? Entity.Transform).Position;

    protected FishData? Data => currentBaseFish?.Data;

    /// <summary>Starts listening to the sensing area for a swimming player.</summary>
    protected void SubscribeFleeTest()
    {
        if (currentBaseFish?.ComponentsFish.EventTarget is not { } area) return;
        area.OnTriggerEnterEvent -= _fleeTest;
        area.OnTriggerStayEvent -= _fleeTest;
        area.OnTriggerEnterEvent += _fleeTest;
        area.OnTriggerStayEvent += _fleeTest;
    }

    protected void UnsubscribeFleeTest()
    {
        if (currentBaseFish?.ComponentsFish.EventTarget is not { } area) return;
        area.OnTriggerEnterEvent -= _fleeTest;
        area.OnTriggerStayEvent -= _fleeTest;
    }

    /// <summary>
    /// A character that is not on the ground (only the player reports where it is) sends the fish fleeing: the flee
    /// path is asked for first, then the state switches.
    /// </summary>
    private void FleeTest(Collider other)
    {
        var entity = other.GameObject.GetComponent<Entity>();
        if (entity is not ISpace space || space.Space == LocationSpace.Ground) return;
        var flee = stateMachine.GetState<FishMoveAway>();
        if (flee is null) return;
        flee.SetAway(other.Transform);
        stateMachine.SetState<FishMoveAway>();
    }

    /// <summary>
    /// One physics step along <paramref name="path"/>: a reached waypoint is dropped (and the fish does not move in
    /// that step); otherwise the fish swims toward the first waypoint and turns toward it; an empty list sends it
    /// back to idle.
    /// </summary>
    protected void MoveStep(List<Vector3> path)
    {
        if (currentBaseFish is not { } fish || fish.Data is not { } data) return;
        var position = FishPosition;
        if (path.Count > 0 && Vector3.Distance(position, path[0]) <= data.DistanceUpdatePatch)
        {
            path.RemoveAt(0);
            return;
        }
        var next = path.Count > 0 ? path[0] : position;
        var direction = VectorMath.Normalize(next - position);
        var step = Time.FixedDeltaTime;
        fish.ComponentsFish.Rb?.MovePosition(position + direction * step * data.SpeedMove);
        TurnToward(direction);
        if (path.Count == 0) stateMachine.SetState<FishIdle>();
    }

    /// <summary>Turns the model toward <paramref name="direction"/> by at most this step's share of the turning speed; a zero direction turns nothing.</summary>
    protected void TurnToward(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-10f || Entity.Components.ModelObject is not { } model || Data is not { } data) return;
        model.Rotation = Rotations.RotateTowards(model.Rotation, Rotations.LookRotation(direction, Vector3.UnitY), data.SpeedRotate * Time.FixedDeltaTime);
    }
}
