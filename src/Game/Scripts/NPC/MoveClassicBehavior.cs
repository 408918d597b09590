using System.Numerics;
using Engine.Loop;
using Engine.Maths;
using Engine.Navigation;
using Engine.Objects;

namespace Game.Scripts.NPC;

/// <summary>
/// A walker that follows paths: at most once per cooldown it asks its agent for a path to the target, and each frame
/// it steps toward the next waypoint of the last path it was given (the target itself until a path of two points or
/// more has come), turns to look at it, and notes whether the target is in reach.
/// </summary>
public sealed class MoveClassicBehavior : IMovable
{
    private readonly Transform _moved;
    private readonly ICheckDistance _checkDistance;
    private readonly ILookAt _lookAt;
    private readonly PathAgent _agent;
    private readonly float _reachedDistance;
    private readonly float _cooldownUpdatePath;
    private readonly float _speed;
    private float _cooldown;
    private IReadOnlyList<Vector3> _waypoints = Array.Empty<Vector3>();

    public MoveClassicBehavior(Transform moved, ICheckDistance checkDistance, ILookAt lookAt, PathAgent agent,
        float reachedDistance, float cooldownUpdatePath, float speed)
    {
        _moved = moved;
        _checkDistance = checkDistance;
        _lookAt = lookAt;
        _agent = agent;
        _reachedDistance = reachedDistance;
        _cooldownUpdatePath = cooldownUpdatePath;
        _speed = speed;
        agent.AddReceiver(OnPathComplete);
    }

    public bool ReachedDestination { get; private set; }

    public void Move(Vector3 target, float boostSpeed)
    {
        var dt = Time.DeltaTime;
        _cooldown += dt;
        if (_cooldown > _cooldownUpdatePath)
        {
            _cooldown = 0f;
            _agent.Request(_moved.Position, target);
        }
        var waypoint = _waypoints.Count >= 2 ? _waypoints[1] : target;
        _moved.Position = VectorMath.MoveTowards(_moved.Position, waypoint, _speed * boostSpeed * dt);
        _lookAt.LookAt(waypoint);
        ReachedDestination = _checkDistance.CheckDistance(target, _reachedDistance);
    }

    private void OnPathComplete(List<Vector3> waypoints) => _waypoints = waypoints;
}
