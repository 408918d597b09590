using Engine.Loop;
using Engine.Objects;

namespace Game.Scripts.Player.Damage;

/// <summary>
/// Depth damage with depths set by the designer: while its own object is below the safe depth it hurts its
/// player once per <see cref="_delay"/>, more the deeper it is.
/// </summary>
public sealed class WaterDamageController : Component
{
    private float _currentTime;
    private Transform? _transform;

    /// <summary>The safe depth (negative y).</summary>
    public float _safetyDepth { get; set; } = -10f;

    /// <summary>The depth (negative y) from which every tick deals the most.</summary>
    public float _instantlyKillingDepth { get; set; } = -210f;

    public float _startDamage { get; set; } = 5f;

    public float _maxDamage { get; set; } = 50f;

    /// <summary>Seconds between two ticks.</summary>
    public float _delay { get; set; } = 1f;

    /// <summary>The player that takes the damage.</summary>
    public EntityPlayer? player { get; set; }

    protected override void Start() => _transform = Transform;

    protected override void Update()
    {
        _transform ??= Transform;
        var y = _transform.Position.Y;
        if (!DepthDamage.Tick(ref _currentTime, y, _safetyDepth, _delay, Time.DeltaTime)) return;
        var damage = DepthDamage.TickDamage(y, _safetyDepth, _instantlyKillingDepth, _startDamage, _maxDamage);
        if (EngineObject.Exists(player)) player!.TakeDamage(damage);
    }
}
