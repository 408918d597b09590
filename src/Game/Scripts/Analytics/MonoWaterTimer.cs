using Engine.Injection;
using Engine.Loop;
using Engine.Objects;
using Game.Scripts.Player;
using Game.Scripts.Player.Spawners;
using Quorin.Analytics;

/// <summary>
/// Counts the seconds the player spends in the water and reports them at each day start for the day that ended.
/// A death leaves the count running until the next player stands on the raft.
/// </summary>
public sealed class MonoWaterTimer : Component
{
    private readonly Action<EPlayerStates, EntityPlayer> _onPlayerState;
    private readonly Action<int> _onDayStart;
    private float _timer;
    private bool _inWater;
    private IPlayerSpawnService? _playerSpawner;
    private DayController? _dayController;

    public MonoWaterTimer()
    {
        _onPlayerState = PlayerSpawnerOnUpdateStatePlayer;
        _onDayStart = DayControllerOnDayStart;
    }

    /// <summary>Seconds in the water since the last day start.</summary>
    public float Timer => _timer;

    /// <summary>True from the player's entering the water until it stands on the raft.</summary>
    public bool InWater => _inWater;

    [Inject]
    public void Construct(IPlayerSpawnService playerSpawner, DayController dayController)
    {
        _playerSpawner = playerSpawner;
        _dayController = dayController;
        _playerSpawner.AddListener(_onPlayerState);
        _dayController.OnDayStart += _onDayStart;
    }

    protected override void Update()
    {
        if (_inWater) _timer += Time.DeltaTime;
    }

    protected override void OnDestroy()
    {
        if (_dayController is not null) _dayController.OnDayStart -= _onDayStart;
        _playerSpawner?.RemoveListener(_onPlayerState);
    }

    private void PlayerSpawnerOnUpdateStatePlayer(EPlayerStates state, EntityPlayer player)
    {
        switch (state)
        {
            case EPlayerStates.PlayerInRaft:
                _inWater = false;
                break;
            case EPlayerStates.PlayerInWater:
                _inWater = true;
                break;
            case EPlayerStates.NotPlayer:
            case EPlayerStates.SpawnPlayer:
            case EPlayerStates.PlayerInBattle:
            case EPlayerStates.PlayerDead:
            case EPlayerStates.PlayerDeadInRaft:
            case EPlayerStates.PlayerDeadInWater:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, null);
        }
    }

    private void DayControllerOnDayStart(int dayId)
    {
        QuorinAnalytics.TimeSpentInWater(dayId - 1, _timer);
        _timer = 0f;
    }
}
