using Engine.Loop;
using Engine.Objects;
using Game.Scripts.NPC.Interface;
using Game.Scripts.Utils;

namespace Game.Scripts.NPC;

/// <summary>
/// A rifleman: runs at the player and, in reach, shoots once each time its shot timer passes the cooldown. The timer
/// is never reset by a new life or a new state, so a rifleman that comes back into reach may fire sooner.
/// </summary>
public sealed class RangeHuman : HumanBase
{
    private readonly Action _onDeath;
    private IDamagable? _damagableTarget;
    private float _currentCooldown;

    public RangeHuman() => _onDeath = OnDeath;

    /// <summary>Damage of one shot.</summary>
    public int _damage { get; set; } = 1;

    /// <summary>The rifle's muzzle.</summary>
    public Transform? _pointSpawnBullet { get; set; }

    /// <summary>Seconds between shots.</summary>
    public float _cooldownShoot { get; set; } = 0.5f;

    /// <summary>The relay of the model's death clip event.</summary>
    public AnimatorHelperEvent? _animatorHelper { get; set; }

    /// <summary>What a shot shows from the muzzle to the target; may be absent.</summary>
    public RifleTracer? _tracer { get; set; }

    /// <summary>The shot timer, in seconds.</summary>
    public float CurrentCooldown => _currentCooldown;

    protected override void OnInit()
    {
        var navigation = Navigation!;
        _moveBehavior = new MoveRigidbody(_rigidbody!, this, navigation, _reachedDistance, _cooldownUpdatePath, _effectiveSpeedMove, _speedRotate);
        _attackBehavior = new AttackRiffleRange(_damage, _pointSpawnBullet);
        _damagableTarget = navigation.Player?.GetComponent<IDamagable>();
        if (_animatorHelper is null) return;
        _animatorHelper.OnAnimationDeathEvent -= _onDeath;
        _animatorHelper.OnAnimationDeathEvent += _onDeath;
    }

    protected override void Update()
    {
        var navigation = Navigation;
        if (navigation is null) return;
        switch (CurrentState)
        {
            case State.Movement when _moveBehavior is not null:
                _moveBehavior.Move(navigation.GetRoute, 1f);
                if (_moveBehavior.ReachedDestination) CurrentState = State.Attack;
                break;
            case State.Attack:
                _currentCooldown += Time.DeltaTime;
                if (_currentCooldown > _cooldownShoot)
                {
                    _currentCooldown = 0f;
                    Shoot();
                }
                if (!CheckDistance(navigation.GetRoute, _reachedDistance)) CurrentState = State.Movement;
                break;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_animatorHelper is not null) _animatorHelper.OnAnimationDeathEvent -= _onDeath;
    }

    private void Shoot()
    {
        if (_damagableTarget is null) return;
        _attackBehavior?.Attack(_damagableTarget);
        if (_tracer is not null && _pointSpawnBullet is not null) _tracer.Show(_pointSpawnBullet.Position, _damagableTarget.Position);
    }
}
