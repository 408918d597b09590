using System.Numerics;
using Engine.Loop;
using Engine.Maths;
using Engine.Physics;

namespace Game.Scripts.NPC;

/// <summary>
/// Runs a crew member straight at the player: the run target is refreshed from the navigation at most once per
/// cooldown (until the first refresh it is the world origin), each frame the body is placed one step further along
/// the line to it and turned about the vertical axis toward the player by a bounded angle.
/// </summary>
public sealed class MoveRigidbody : IMovable
{
    private const float MinDirectionSquared = 1e-10f;

    private readonly float _speedMove;
    private readonly float _speedRotate;
    private readonly Rigidbody _rigidbody;
    private readonly ICheckDistance _checkDistance;
    private readonly NPCNavigation _navigation;
    private readonly float _reachedDistance;
    private readonly float _cooldownUpdatePath;
    private float _cooldown;
    private Vector3 _localTargetRoute;

    public MoveRigidbody(Rigidbody rigidbody, ICheckDistance checkDistance, NPCNavigation navigation, float reachedDistance,
        float cooldownUpdatePath, float speedMove, float speedRotate)
    {
        _rigidbody = rigidbody;
        _checkDistance = checkDistance;
        _navigation = navigation;
        _reachedDistance = reachedDistance;
        _cooldownUpdatePath = cooldownUpdatePath;
        _speedMove = speedMove;
        _speedRotate = speedRotate;
    }

    public bool ReachedDestination { get; private set; }

    /// <summary>Where the member runs now: the player's position at the last refresh, at the member's own z.</summary>
    public Vector3 LocalTargetRoute => _localTargetRoute;

    /// <remarks><paramref name="boostSpeed"/> is not used.</remarks>
    public void Move(Vector3 target, float boostSpeed)
    {
        var dt = Time.DeltaTime;
        var body = _rigidbody.Transform;
        _cooldown += dt;
        if (_cooldown > _cooldownUpdatePath)
        {
            _cooldown = 0f;
            _localTargetRoute = _navigation.GetRoute with { Z = body.Position.Z };
        }

        var position = VectorMath.MoveTowards(body.Position, _localTargetRoute, _speedMove * dt);
        body.Position = position;
        ReachedDestination = _checkDistance.CheckDistance(target, _reachedDistance);

        var direction = target - position;
        if (direction.LengthSquared() < MinDirectionSquared) return;
        var flat = direction with { Y = 0f };
        if (flat.LengthSquared() < MinDirectionSquared) return;
        body.Rotation = Rotations.RotateTowards(body.Rotation, Rotations.LookRotation(flat), _speedRotate * dt);
    }
}
