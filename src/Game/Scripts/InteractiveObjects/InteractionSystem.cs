using System.Collections;
using Engine.Injection;
using Engine.Objects;
using Engine.Physics;
using Engine.Tasks;
using Game.Scripts.NPC;
using Game.Scripts.Player;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.PlayerController.PlayerStates;
using Game.Scripts.Player.Spawners;
using Game.Scripts.Player.StateMachine;

namespace Game.Scripts.InteractiveObjects;

/// <summary>
/// The player works by standing still. When the player's trigger touches an object that offers an interaction, a
/// routine waits until the player on the raft stops moving, tells the object the interaction begins, then acts
/// once per interval for as long as the object offers it and the player stays in its trigger.
/// </summary>
public sealed class InteractionSystem : Component
{
    private readonly Action<EPlayerStates, EntityPlayer> _onSpawnPlayer;
    private readonly Action<Collider> _onTriggerEnter;
    private readonly Action<Collider> _onTriggerExit;
    private readonly Action<EntityState?, Entity?> _onEnterState;
    private EntityPlayer? _currentPlayer;
    private IPlayerSpawnService? _spawner;
    private IInteraction? _currentObject;
    private WaitForSeconds? _delayInteraction;

    public InteractionSystem()
    {
        _onSpawnPlayer = SpawnerOnOnSpawnPlayer;
        _onTriggerEnter = CollisionOnEventOnEventTriggerEnter;
        _onTriggerExit = CollisionOnOnEventTriggerExit;
        _onEnterState = StateMachineOnOnEnterState;
    }

    /// <summary>The object of the last trigger enter; none after a stop.</summary>
    public IInteraction? CurrentObject => _currentObject;

    [Inject]
    public void Construct(IPlayerSpawnService spawner)
    {
        _spawner = spawner ?? throw new ArgumentNullException(nameof(spawner));
        _spawner.AddListener(_onSpawnPlayer);
    }

    /// <summary>Starts watching each new player's triggers and states.</summary>
    public void SpawnerOnOnSpawnPlayer(EPlayerStates state, EntityPlayer player)
    {
        if (state != EPlayerStates.SpawnPlayer) return;
        _currentPlayer = player;
        if (player.StateMachine is { } machine) machine.OnEnterState += _onEnterState;
        var collision = player.Components.Collision;
        if (collision is null) return;
        collision.OnEventTriggerEnter += _onTriggerEnter;
        collision.OnEventTriggerExit += _onTriggerExit;
    }

    public void CollisionOnEventOnEventTriggerEnter(Collider collider)
    {
        if (collider.GameObject.GetComponent<IInteraction>() is not { } interaction) return;
        _currentObject = interaction;
        StartLoginInteraction();
    }

    public void CollisionOnOnEventTriggerExit(Collider collider)
    {
        if (collider.GameObject.GetComponent<IInteraction>() is null) return;
        _currentObject = null;
        StopAllCoroutines();
    }

    /// <summary>A dying player stops being watched; a routine already running goes on.</summary>
    public void StateMachineOnOnEnterState(EntityState? state, Entity? entity)
    {
        if (state is not (PlayerDeathInGround or PlayerDeathInWater) || _currentPlayer is null) return;
        var collision = _currentPlayer.Components.Collision;
        if (collision is not null) collision.OnEventTriggerEnter -= _onTriggerEnter;
        if (_currentPlayer.StateMachine is { } machine) machine.OnEnterState -= _onEnterState;
        if (collision is not null) collision.OnEventTriggerExit -= _onTriggerExit;
    }

    /// <summary>Starts a routine for the current object; one already running goes on beside it.</summary>
    public void StartLoginInteraction()
    {
        if (_currentObject is null) return;
        if (_currentObject.CurrentTypeInteraction != InteractionType.Build) throw new ArgumentOutOfRangeException();
        var delay = _currentObject.DelayAction;
        if (_delayInteraction is null || _delayInteraction.Seconds != delay) _delayInteraction = new WaitForSeconds(delay);
        StartCoroutine(CoroutineInteraction());
    }

    /// <summary>Waits for stillness on the raft, begins, then acts every interval until the object stops offering.</summary>
    public IEnumerator CoroutineInteraction()
    {
        if (!OnRaft()) yield break;
        while (_currentObject is not null && PlayerMoves()) yield return null;
        if (!OnRaft() || _currentObject is null) yield break;
        _currentObject.EnterInteraction();
        while (_currentObject is not null)
        {
            yield return _delayInteraction;
            if (_currentObject is null) yield break;
            _currentObject.Action();
            if (!_currentObject.Interaction)
            {
                _currentObject = null;
                StopAllCoroutines();
            }
        }
    }

    protected override void OnDestroy() => _spawner?.RemoveListener(_onSpawnPlayer);

    private bool OnRaft() => Exists(_currentPlayer) && _currentPlayer!.Space == LocationSpace.Ground;

    private bool PlayerMoves() => _currentPlayer?.StateMachine?.GetState<PlayerPlotState>() is { HaveMove: true };
}
