using Engine.Objects;
using Game.Scripts.NPC.Interface;
using Game.Scripts.Utils;

namespace Game.Scripts.NPC;

/// <summary>A brawler: runs at the player and, in reach, punches on every punch event of its attack clip.</summary>
public sealed class MeleeHuman : HumanBase
{
    private readonly Action _onPunch;
    private readonly Action _onDeath;
    private IDamagable? _damagableTarget;

    public MeleeHuman()
    {
        _onPunch = OnPunch;
        _onDeath = OnDeath;
    }

    /// <summary>Damage of one punch.</summary>
    public int _damage { get; set; } = 1;

    /// <summary>The relay of the model's punch and death clip events.</summary>
    public AnimatorHelperEvent? _animatorHelper { get; set; }

    protected override void OnInit()
    {
        var navigation = Navigation!;
        _moveBehavior = new MoveRigidbody(_rigidbody!, this, navigation, _reachedDistance, _cooldownUpdatePath, _effectiveSpeedMove, _speedRotate);
        _attackBehavior = new AttackMeleeBehavior(_damage);
        _damagableTarget = navigation.Player?.GetComponent<IDamagable>();
        if (_animatorHelper is null) return;
        _animatorHelper.OnAnimationPunchEvent -= _onPunch;
        _animatorHelper.OnAnimationPunchEvent += _onPunch;
        _animatorHelper.OnAnimationDeathEvent -= _onDeath;
        _animatorHelper.OnAnimationDeathEvent += _onDeath;
    }

    protected override void Update()
    {
        if (CurrentState != State.Movement || _moveBehavior is null || Navigation is null) return;
        _moveBehavior.Move(Navigation.GetRoute, 1f);
        if (_moveBehavior.ReachedDestination) CurrentState = State.Attack;
    }

    /// <summary>A punch lands: a hit while the player is in reach, else back to running.</summary>
    public void OnPunch()
    {
        var player = Navigation?.Player;
        if (!EngineObject.Exists(player)) return;
        if (CheckDistance(player!.Transform.Position, _reachedDistance))
        {
            if (_damagableTarget is not null) _attackBehavior?.Attack(_damagableTarget);
        }
        else CurrentState = State.Movement;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_animatorHelper is null) return;
        _animatorHelper.OnAnimationPunchEvent -= _onPunch;
        _animatorHelper.OnAnimationDeathEvent -= _onDeath;
    }
}
