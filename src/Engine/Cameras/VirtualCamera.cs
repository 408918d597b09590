using System.Numerics;
using Engine.Maths;
using Engine.Objects;

namespace Engine.Cameras;

/// <summary>
/// One way of looking at the world. A <see cref="CameraBrain"/> shows the enabled virtual camera of highest
/// priority. While it is live the camera moves its own object: to its follow target plus <see cref="FollowOffset"/>
/// (world space) and turned toward its look-at target plus <see cref="LookAtOffset"/>, both with damping. Without
/// a follow target it stays where it was placed; without a look-at target it keeps its rotation.
/// </summary>
public sealed class VirtualCamera : Component
{
    private const float MinAimDistanceSquared = 1e-8f;

    private int _priority;
    private int _lastUpdatedFrame = int.MinValue;

    /// <summary>The camera of highest priority is live; changing it counts as an activation for ties.</summary>
    public int Priority
    {
        get => _priority;
        set
        {
            if (_priority == value) return;
            _priority = value;
            ActivationStamp = VirtualCameraRegistry.NextStamp(this);
        }
    }

    private Transform? _lastFollow;

    /// <summary>What the camera moves with; none keeps it in place.</summary>
    public Transform? Follow { get; set; }

    /// <summary>What the camera turns toward; none keeps its rotation.</summary>
    public Transform? LookAt { get; set; }

    /// <summary>Where the camera sits relative to its follow target, in world space.</summary>
    public Vector3 FollowOffset { get; set; }

    /// <summary>The point aimed at relative to the look-at target, in world space.</summary>
    public Vector3 LookAtOffset { get; set; }

    /// <summary>Seconds for the distance to the wanted position to shrink by a factor of e; 0 follows rigidly.</summary>
    public float FollowDamping { get; set; }

    /// <summary>Seconds for the angle to the wanted aim to shrink by a factor of e; 0 aims rigidly.</summary>
    public float LookAtDamping { get; set; }

    /// <summary>Field of view and clipping planes.</summary>
    public CameraLens Lens { get; } = new();

    /// <summary>The blend used when this camera becomes live; none uses the brain's default.</summary>
    public CameraBlend? BlendIn { get; set; }

    /// <summary>The camera's view as of its object's placement now.</summary>
    public CameraState State => new(Transform.Position, Transform.Rotation, Lens.FieldOfView, Lens.NearClip, Lens.FarClip);

    /// <summary>Grows each time the camera is enabled or its priority changes.</summary>
    internal long ActivationStamp { get; private set; }

    /// <summary>
    /// Moves the camera toward its targets for this frame, once per frame whoever asks. A camera that was not
    /// updated in the frame before jumps straight to its targets, so a camera going live starts undamped; so does
    /// one given a new object to follow (a respawned player): the view cuts to it instead of sweeping across the
    /// world from where the old one was.
    /// </summary>
    internal void UpdateState(float deltaTime, int frame)
    {
        if (_lastUpdatedFrame == frame) return;
        var snap = _lastUpdatedFrame != frame - 1 || !ReferenceEquals(Follow, _lastFollow);
        _lastUpdatedFrame = frame;
        _lastFollow = Follow;

        var transform = Transform;
        var position = transform.Position;
        var rotation = transform.Rotation;
        if (Follow is { } follow && !follow.GameObject.IsDestroyed)
        {
            var wanted = follow.Position + FollowOffset;
            position = snap ? wanted : Vector3.Lerp(position, wanted, DampingWeight(FollowDamping, deltaTime));
        }
        if (LookAt is { } lookAt && !lookAt.GameObject.IsDestroyed)
        {
            var direction = lookAt.Position + LookAtOffset - position;
            if (direction.LengthSquared() > MinAimDistanceSquared)
            {
                var wanted = Rotations.LookRotation(direction);
                rotation = snap ? wanted : Quaternion.Normalize(Quaternion.Slerp(rotation, wanted, DampingWeight(LookAtDamping, deltaTime)));
            }
        }
        transform.SetPositionAndRotation(position, rotation);
    }

    /// <summary>The share of the gap closed in one step: frame-rate independent exponential damping.</summary>
    private static float DampingWeight(float damping, float deltaTime) =>
        damping <= 0f ? 1f : 1f - MathF.Exp(-MathF.Max(deltaTime, 0f) / damping);

    protected internal override void OnEnable()
    {
        ActivationStamp = VirtualCameraRegistry.NextStamp(this);
        VirtualCameraRegistry.Add(this);
    }

    protected internal override void OnDisable() => VirtualCameraRegistry.Remove(this);

    protected internal override void OnDestroy() => VirtualCameraRegistry.Remove(this);
}
