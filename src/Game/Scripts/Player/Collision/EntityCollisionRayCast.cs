using System.Numerics;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Game.Scripts.Player.EntityGame;

namespace Game.Scripts.Player.Collision;

/// <summary>
/// The player's ground probe: every frame two short rays straight down, one and two offsets ahead of the player
/// along the model's facing, tell the listening movement states what lies below when both meet the same collider
/// near the play plane.
/// </summary>
public sealed class EntityCollisionRayCast : Component
{
    /// <summary>Name of the carrier object of the probe's position and yaw.</summary>
    public const string CarrierName = "TargetPlayer";

    private const float MaxPlaneDistance = 0.1f;

    private readonly HashSet<IUpdateRayCast> _listeners = new();
    private readonly List<IUpdateRayCast> _order = new();
    private readonly RaycastCommand[] _commands = new RaycastCommand[2];
    private readonly RaycastHit[] _results = new RaycastHit[2];
    private Transform? _playerPosition;

    /// <summary>Distance ahead of the player of the first ray, and between the two rays.</summary>
    public float Offset { get; set; }

    /// <summary>World-space offset added to the first ray's origin.</summary>
    public Vector3 OffsetPosition { get; set; }

    /// <summary>The entity whose model's yaw gives the probe's forward direction.</summary>
    public Entity? EntityOwner { get; set; }

    /// <summary>Length of each ray.</summary>
    public float DistanceRay { get; set; } = 2f;

    /// <summary>Layers the rays can hit.</summary>
    public LayerMask Mask { get; set; } = Physics.AllLayers;

    /// <summary>The carrier of the probe's position and yaw; none before the probe's first frame.</summary>
    public Transform? PlayerPosition => _playerPosition;

    /// <summary>Adds a listener; one already registered stays once. There is no removal.</summary>
    public void AddListener(IUpdateRayCast listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (_listeners.Add(listener)) _order.Add(listener);
    }

    protected override void Update()
    {
        _playerPosition ??= new GameObject(CarrierName).Transform;
        var yaw = EntityOwner is { } owner && EngineObject.Exists(owner) ? Rotations.ToEuler(owner.Components.ModelObject.LocalRotation).Y : 0f;
        _playerPosition.SetPositionAndRotation(Transform.Position, Rotations.Euler(0f, yaw, 0f));
        var forward = _playerPosition.Forward;

        var originA = _playerPosition.Position + forward * Offset + OffsetPosition;
        var originB = originA + forward * Offset;
        // Rays meet trigger volumes too: the sea is one.
        _commands[0] = new RaycastCommand(originA, -Vector3.UnitY, DistanceRay, Mask, IncludeTriggers: true);
        _commands[1] = new RaycastCommand(originB, -Vector3.UnitY, DistanceRay, Mask, IncludeTriggers: true);
        Physics.RaycastBatch(_commands, _results);

        var a = _results[0];
        var b = _results[1];
        _results[0] = default;
        _results[1] = default;
        if (a.Collider is not { } hit || b.Collider is null || !ReferenceEquals(hit, b.Collider)) return;
        if (MathF.Abs(a.Point.Z) > MaxPlaneDistance) return;

        var report = new CastData(hit, a.Point);
        for (var i = 0; i < _order.Count; i++)
        {
            var listener = _order[i];
            if (listener.HaveListener) listener.UpdateCast(report);
        }
    }

    protected override void OnDestroy()
    {
        // The carrier goes with its player.
        if (_playerPosition is not null) EngineObject.Destroy(_playerPosition.GameObject);
    }
}
