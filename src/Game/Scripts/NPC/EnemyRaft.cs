using System.Numerics;
using Engine.Objects;
using Engine.Physics;
using Engine.Tasks;
using Engine.Tweening;
using Game.Scripts.DamageEffector;
using Game.Scripts.NPC;
using Game.Scripts.NPC.Fish;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.StateMachine;

/// <summary>
/// The raft of one battle: it puts its first crew on deck, sails to the left edge of the player's raft, sends its
/// crew running on arrival and lets the rest board one by one. It reports one result through
/// <see cref="OnPlayerWins"/>: true when its whole crew is dead, false when the player died on the raft; then it
/// destroys itself, after a delayed explosion of its tiles when the player won.
/// </summary>
public sealed partial class EnemyRaft : Component
{
    private readonly List<HumanBase> _activeHumans = new();
    private readonly Action<HumanBase> _removeHuman;
    private readonly Action<bool> _destroy;
    private readonly Action<EntityState?, Entity?> _onDeathStatePlayer;
    private Template<HumanBase>[] _humanQueue = Array.Empty<Template<HumanBase>>();
    private DropItems[] _dropItems = Array.Empty<DropItems>();
    private WaitForSeconds? _cooldown;
    private int _currentSpawnIndex;
    private PoolManager? _poolManager;
    private NPCNavigation? _npcNavigation;
    private DamageEffectSpawner? _damageEffectSpawner;
    private EntityStateMachine? _playerMachine;
    private Tween _sequence;

    public EnemyRaft()
    {
        _removeHuman = RemoveHuman;
        _destroy = Destroy;
        _onDeathStatePlayer = OnDeathStatePlayer;
    }

    /// <summary>Where crew members appear; at least one.</summary>
    public Transform[] _spawnPoints { get; set; } = Array.Empty<Transform>();

    /// <summary>The deck's collider, switched off at a win.</summary>
    public BoxCollider? _boxCollider { get; set; }

    /// <summary>Seconds between boarding members.</summary>
    public float _delayBetweenSpawn { get; set; } = 1f;

    /// <summary>Approach speed in world units a second.</summary>
    public float _speedMove { get; set; } = 5f;

    /// <summary>x offset from the player raft's left edge to where this raft stops.</summary>
    public float _offsetHalf { get; set; }

    /// <summary>Raised once: true when the whole crew is dead, false when the player died on the raft.</summary>
    public event Action<bool>? OnPlayerWins;

    /// <summary>Crew members on the scene and not yet removed.</summary>
    public IReadOnlyList<HumanBase> ActiveHumans => _activeHumans;

    /// <summary>How many queue members have come on board so far.</summary>
    public int CurrentSpawnIndex => _currentSpawnIndex;

    /// <summary>Puts the first crew on deck and starts the approach; called once, right after the raft is made.</summary>
    public void Init(NPCNavigation npcNavigation, ResourceSpawner? resourceSpawner, Vector3 borderPosition, Template<HumanBase>[] humanQueue,
        DropItems[] dropItems, DamageEffectSpawner? damageEffectSpawner)
    {
        _damageEffectSpawner = damageEffectSpawner;
        _humanQueue = humanQueue;
        _dropItems = dropItems;
        _resourceSpawner = resourceSpawner;
        _npcNavigation = npcNavigation;
        _poolManager = new PoolManager();
        _cooldown = new WaitForSeconds(_delayBetweenSpawn);
        InitialSpawn();
        StartCoroutine(MoveToPlayerRaft(new Vector3(borderPosition.X + _offsetHalf, borderPosition.Y, borderPosition.Z)));
        _playerMachine = npcNavigation.Player is { } player && EngineObject.Exists(player) ? player.StateMachine : null;
        if (_playerMachine is not null) _playerMachine.OnEnterState += _onDeathStatePlayer;
        OnPlayerWins += _destroy;
    }

    protected override void OnDestroy()
    {
        if (_playerMachine is not null) _playerMachine.OnEnterState -= _onDeathStatePlayer;
        OnPlayerWins -= _destroy;
        _sequence.Kill();
        for (var i = 0; i < _activeHumans.Count; i++) _activeHumans[i].OnDeathCallback -= _removeHuman;
        ForgetUncollected();
    }
}
