using System.Numerics;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;
using Game.Scripts.NPC.Interface;
using Game.Scripts.Player.EntityGame;

namespace Game.Scripts.Player.WeaponController.BulletSystem;

/// <summary>
/// A pooled bullet: flies straight in the physics step for its life, then switches itself off; the first
/// damageable object it touches whose type lies inside its mask takes its damage and ends the flight.
/// </summary>
public sealed class Bullet : Component, IContactListener
{
    private Rigidbody? _rb;
    private BulletSettings? _settings;
    private Vector3 _targetDirection;
    private float _timeLife;
    private EntityType _targetLayer;
    private float _damage;

    /// <summary>The bullet's body, moved in the physics step; set on the template.</summary>
    public Rigidbody? Rb { get => _rb; set => _rb = value; }

    /// <summary>Speed and life; set on the template.</summary>
    public BulletSettings? Settings { get => _settings; set => _settings = value; }

    /// <summary>Life left, in seconds.</summary>
    public float TimeLife => _timeLife;

    /// <summary>The launch direction, not normalised.</summary>
    public Vector3 TargetDirection => _targetDirection;

    /// <summary>Arms the bullet: what it may hit, which way it flies, how hard it hits; its life starts full.</summary>
    public void StartMove(Vector3 direction, EntityType target, float damage)
    {
        _targetLayer = target;
        _targetDirection = direction;
        _damage = damage;
        _timeLife = _settings?.TimeLife ?? 0f;
    }

    protected override void FixedUpdate()
    {
        var speed = _settings?.SpeedMove ?? 0f;
        var step = _targetDirection * (speed * Time.FixedDeltaTime);
        if (_rb is not null) _rb.MovePosition(Transform.Position + step);
        else Transform.Position += step;

        // The smoothed frame time, not the fixed step, is taken off once per step.
        _timeLife -= Time.SmoothDeltaTime;
        if (_timeLife <= 0f) GameObject.SetActive(false);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!GameObject.ActiveSelf) return;
        var damagable = other.GameObject.GetComponent<IDamagable>();
        if (damagable is null) return;
        if ((damagable.CurrentType & ~_targetLayer) != 0) return;
        damagable.TakeDamage(_damage);
        GameObject.SetActive(false);
    }
}
