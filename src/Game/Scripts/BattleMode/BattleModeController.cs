using Engine.Injection;
using Engine.Objects;
using Game.Scripts.Player;
using Game.Scripts.Player.Spawners;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.UI.WindowManager.Windows;

namespace Game.Scripts.BattleMode;

/// <summary>
/// The level's battle flow. Between battles it tells the HUD whether a battle may start: from day 1 on, while
/// the player stands on the raft.
/// </summary>
public sealed class BattleModeController : Component
{
    private int _currentDay;
    private WindowManager? _windowManager;
    private DayController? _dayController;
    private IPlayerSpawnService? _playerSpawner;
    private WindowBattleComplete? _windowBattleComplete;
    private WindowBattleFail? _windowBattleFail;
    private EntityPlayer? _player;

    /// <summary>The phases of a battle, in the order they come.</summary>
    public enum State
    {
        СutScene = 0,
        Start = 1,
        Result = 2,
        End = 3,
    }

    /// <summary>Raised at each phase of a battle.</summary>
    public event Action<State>? OnChangeState;

    /// <summary>Raised with whether a battle may start.</summary>
    public event Action<bool>? OnReadyBattle;

    /// <summary>The last day announced.</summary>
    public int CurrentDay => _currentDay;

    /// <summary>The last player spawned, if any.</summary>
    public EntityPlayer? Player => _player;

    [Inject]
    public void Init(WindowManager windowManager, DayController dayController, IPlayerSpawnService playerSpawner)
    {
        _playerSpawner = playerSpawner;
        _dayController = dayController;
        _windowManager = windowManager;
        _windowBattleComplete = windowManager.GetWindow<WindowBattleComplete>();
        _windowBattleFail = windowManager.GetWindow<WindowBattleFail>();
        windowManager.GetWindow<WindowGame>()?.FightButton?.OnClick.AddListener(RunCutScene);
        if (_windowBattleComplete is not null) _windowBattleComplete.OnClickContinue += EndBattle;
        if (_windowBattleFail is not null) _windowBattleFail.OnClickContinue += EndBattle;
        dayController.OnDayStart += OnChangeDay;
        playerSpawner.AddListener(OnSpawnPlayer);
        OnReadyBattle?.Invoke(dayController.CurrentDay > 0);
        _currentDay = dayController.CurrentDay;
    }

    /// <summary>The fight button's click; the enemy raft and its cut scene come with the battle itself.</summary>
    public void RunCutScene()
    {
    }

    /// <summary>Continue on either result window: the counters and the day strip come back and the battle ends.</summary>
    public void EndBattle()
    {
        _windowManager?.OpenWindow<WindowResources>();
        _windowManager?.OpenWindow<WindowDayProgress>();
        OnChangeState?.Invoke(State.End);
    }

    /// <summary>A day start: battles are possible from day 1 on.</summary>
    public void OnChangeDay(int dayNumber)
    {
        OnReadyBattle?.Invoke(dayNumber > 0);
        _currentDay = dayNumber;
    }

    /// <summary>A player announcement: from day 1 on, ready exactly while the player is on the raft.</summary>
    public void OnSpawnPlayer(EPlayerStates state, EntityPlayer player)
    {
        if (state == EPlayerStates.SpawnPlayer) _player = player;
        if (_currentDay > 0) OnReadyBattle?.Invoke(state == EPlayerStates.PlayerInRaft);
    }

    protected override void OnDestroy()
    {
        if (_windowBattleComplete is not null) _windowBattleComplete.OnClickContinue -= EndBattle;
        if (_windowBattleFail is not null) _windowBattleFail.OnClickContinue -= EndBattle;
        if (_dayController is not null) _dayController.OnDayStart -= OnChangeDay;
        _playerSpawner?.RemoveListener(OnSpawnPlayer);
    }
}
