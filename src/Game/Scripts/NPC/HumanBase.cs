using System.Numerics;
using Engine.Animation;
using Engine.Maths;
using Engine.Objects;
using Engine.Physics;
using Engine.Rendering;
using Game.Scripts.DamageEffector;
using Game.Scripts.NPC.Fish;
using Game.Scripts.NPC.Interface;
using Game.Scripts.Player.EntityGame;

namespace Game.Scripts.NPC;

/// <summary>
/// A member of an enemy raft's crew: an entity that runs at the player and hits it until it dies. The raft takes it
/// from its pool and calls <see cref="Init"/>; the concrete kinds build their move and attack behaviours in
/// <see cref="OnInit"/> and act on them per frame. Death waits for the death clip's event, then
/// <see cref="OnDeathCallback"/> tells the raft to remove it.
/// </summary>
public abstract partial class HumanBase : Entity, IDamagable, ICheckDistance, ICoroutineRunner
{
    protected static readonly int IdleAnimHash = Animator.StringToHash("IdleAnim");
    protected static readonly int SpeedRunHash = Animator.StringToHash("SpeedRun");
    protected static readonly int DeathAnimHash = Animator.StringToHash("DeathAnim");
    protected static readonly int DeathHash = Animator.StringToHash("Death");
    private static readonly int RunHash = Animator.StringToHash("Run");
    private static readonly int AttackHash = Animator.StringToHash("Attack");

    protected Collider? _collider;
    protected Rigidbody? _rigidbody;
    protected Animator? _animator;
    protected DamageFeedback? _damageFeedback;
    protected DamageEffectSpawner? _damageEffectSpawner;
    protected NPCNavigation? _navigation;
    protected IMovable? _moveBehavior;
    protected IAttack? _attackBehavior;
    private bool _partsFound;

    /// <summary>Run speed after the per-member draw of <see cref="Init"/>, in world units a second.</summary>
    protected float _effectiveSpeedMove;

    /// <summary>Run speed in world units a second.</summary>
    public float _speedMove { get; set; } = 2f;

    /// <summary>Turn speed in degrees a second.</summary>
    public float _speedRotate { get; set; } = 360f;

    /// <summary>Seconds between refreshes of the run target.</summary>
    public float _cooldownUpdatePath { get; set; } = 0.5f;

    /// <summary>Reach around the player (full 3D distance).</summary>
    public float _reachedDistance { get; set; } = 1f;

    /// <summary>Range of the model's random uniform scale.</summary>
    public Vector2 _scaleMinMax { get; set; } = new(0.95f, 1.05f);

    /// <summary>Maximum health.</summary>
    public int _health { get; set; } = 3;

    /// <summary>Loot dropped where the member dies.</summary>
    public List<DropItems> Drop { get; set; } = new();

    /// <summary>The visible body: it is scaled and carries the animator.</summary>
    public Transform? _model { get; set; }

    /// <summary>The shape the hit flash lights.</summary>
    public ShapeRenderer? _skinnedMesh { get; set; }

    /// <summary>The member's health bar; may be absent.</summary>
    public PlayerHealthBar? _barHeals { get; set; }

    /// <summary>Declared for a wait behaviour; nothing fills it.</summary>
    protected IWait? _waitBehavior;

    /// <summary>Declared for an action behaviour; nothing fills it.</summary>
    protected IAction? _actionBehavior;

    public event Action<IDamagable, float>? OnDamage;

    /// <summary>Raised by the death clip's event with the dying member.</summary>
    public event Action<HumanBase>? OnDeathCallback;

    public Vector3 Position => Transform.Position;

    public EntityType CurrentType => Type;

    /// <summary>The move behaviour of the last <see cref="Init"/>.</summary>
    public IMovable? MoveBehavior => _moveBehavior;

    /// <summary>The attack behaviour of the last <see cref="Init"/>.</summary>
    public IAttack? AttackBehavior => _attackBehavior;

    /// <summary>The navigation the member finds the player through.</summary>
    public NPCNavigation? Navigation => _navigation;

    /// <summary>Prepares the member each time the raft takes it from its pool.</summary>
    public void Init(NPCNavigation npcNavigation, DamageEffectSpawner? damageEffectSpawner, State state)
    {
        FindParts();
        _damageEffectSpawner = damageEffectSpawner;
        _navigation = npcNavigation;
        _maxHeals = _health;
        // A bar turned transparent by an earlier death in the pool shows again for the new life.
        if (_barHeals?.healthBar is { } group) group.Alpha = 1f;
        Heals = _health;
        if (_model is not null) _model.LocalScale = Vector3.One * GameRandom.Range(_scaleMinMax.X, _scaleMinMax.Y);
        var k = GameRandom.Range(0.9f, 1.1f);
        _animator?.SetFloat(SpeedRunHash, k);
        _animator?.SetFloat(IdleAnimHash, GameRandom.Range(0, 2));
        _animator?.SetFloat(DeathAnimHash, GameRandom.Range(0, 2));
        _effectiveSpeedMove = _speedMove * k;
        if (_collider is not null) _collider.Enabled = true;
        if (_rigidbody is not null) _rigidbody.IsKinematic = false;
        CurrentState = state;
        OnInit();
    }

    /// <summary>Builds the behaviours and attaches the animation events.</summary>
    protected abstract void OnInit();

    public bool CheckDistance(Vector3 target, float reachedDistance) =>
        Vector3.DistanceSquared(Transform.Position, target) < reachedDistance * reachedDistance;

    protected override void Awake() => FindParts();

    /// <summary>Raises <see cref="OnDeathCallback"/>; the death clip's event.</summary>
    protected void OnDeath() => OnDeathCallback?.Invoke(this);

    private void FindParts()
    {
        if (_partsFound) return;
        _partsFound = true;
        _rigidbody = GetComponent<Rigidbody>();
        _damageFeedback = GetComponent<DamageFeedback>();
        _collider = GetComponent<Collider>();
        _animator = _model?.GameObject.GetComponent<Animator>();
        if (_damageFeedback is not null && _skinnedMesh is not null) _damageFeedback.SetRenderer(_skinnedMesh);
    }
}
