using System.Numerics;
using Engine.Animation;
using Engine.Loop;
using Engine.Objects;
using Game.Scripts.NPC.Fish;

/// <summary>
/// Pulls its object to a target point, one step per physics step: each step covers a growing share of the way
/// that is left, and the pull ends within <see cref="ArrivalDistance"/> of the point. A pulled fish that arrives is
/// announced through <see cref="OnCollection"/>; a pickup just stays where it landed.
/// </summary>
public sealed class ObjectMoveToTarget : Component
{
    /// <summary>How close to the point the pull ends.</summary>
    public const float ArrivalDistance = 0.15f;

    private Transform? _target;
    private float _progress;
    private Vector3 _offset;

    /// <summary>Raised with <see cref="baseFish"/> when a pulled fish arrives.</summary>
    public event Action<BaseFish>? OnCollection;

    /// <summary>How fast the share of the way covered per step grows, per second.</summary>
    public float _speedMove { get; set; } = 5f;

    /// <summary>The fish of the same template; none on pickups.</summary>
    public BaseFish? baseFish { get; set; }

    /// <summary>Kept for the designers; the pull does not read it.</summary>
    public AnimationCurve? _curveMove { get; set; }

    /// <summary>True while a pull is under way.</summary>
    public bool IsMoving => _target is not null;

    /// <summary>Starts a pull toward the target's position plus <paramref name="offset"/>, from the first step again.</summary>
    public void SetTarget(Transform target, Vector3 offset)
    {
        _target = target;
        _progress = 0f;
        _offset = offset;
    }

    protected override void FixedUpdate()
    {
        if (_target is null) return;
        if (!EngineObject.Exists(_target.GameObject))
        {
            _target = null;
            return;
        }
        var factor = Math.Clamp(_progress, 0f, 1f);
        var point = _target.Position + _offset;
        var position = Transform.Position;
        position += (point - position) * factor;
        Transform.Position = position;
        _progress += Time.FixedDeltaTime * _speedMove;
        if (Vector3.Distance(position, _target.Position + _offset) > ArrivalDistance) return;
        // The announcement comes first and the pull ends after it whatever a handler did, so a handler that aims
        // the mover again cannot keep a pull going past its arrival.
        if (baseFish is not null) OnCollection?.Invoke(baseFish);
        _target = null;
    }

    protected override void OnDisable() => _target = null;
}
