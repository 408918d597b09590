using System.Numerics;
using Engine.Injection;
using Engine.Logging;
using Engine.Objects;
using Game.Scripts.CameraSystem.Interfaces;
using Game.Scripts.DamageEffector;
using Game.Scripts.Player;
using Game.Scripts.Player.Spawners;
using Game.Scripts.Raft;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.UI.WindowManager.Windows;
using Game.Scripts.Utils;

namespace Game.Scripts.BattleMode;

/// <summary>
/// The level's battle flow. Between battles it tells the HUD whether a battle may start: from day 1 on, while the
/// player stands on the raft. The fight button sends the day's enemy raft in under the focus camera; the raft's
/// result opens the victory or defeat window, whose Continue ends the battle. <see cref="OnChangeState"/> reports
/// the phases, which the player's raft state follows.
/// </summary>
public sealed partial class BattleModeController : Component
{
    /// <summary>Seconds the focus camera shows the arriving raft before the fight starts.</summary>
    public const float CutSceneSeconds = 3.5f;

    /// <summary>Seconds the focus camera shows the wreck before the victory window opens.</summary>
    public const float WinFocusSeconds = 3f;

    private int _currentDay;
    private EnemyRaft? _currentEnemy;
    private ResourceSpawner? _resourceSpawner;
    private WindowManager? _windowManager;
    private DayController? _dayController;
    private IPlayerSpawnService? _playerSpawner;
    private NPCNavigation? _npcNavigation;
    private BattleCameraController? _battleCamera;
    private WindowBattleComplete? _windowBattleComplete;
    private WindowBattleFail? _windowBattleFail;
    private EntityPlayer? _player;
    private DamageEffectSpawner? _damageEffectSpawner;
    private bool _playable = true;

    /// <summary>The phases of a battle, in the order they come.</summary>
    public enum State
    {
        СutScene = 0,
        Start = 1,
        Result = 2,
        End = 3,
    }

    /// <summary>The player's raft.</summary>
    public RaftConstructor? _playerRaft { get; set; }

    /// <summary>The level's battles per day.</summary>
    public EnemySets? _enemySets { get; set; }

    /// <summary>Where enemy rafts appear.</summary>
    public Vector3 _offsetSpawnRaft { get; set; } = new(-40f, 0f, 0f);

    // A player on the raft listens only while it stands there: a list that makes nothing as it joins and leaves.
    private readonly HandlerList<State> _onChangeState = new();

    /// <summary>Raised at each phase of a battle.</summary>
    public event Action<State>? OnChangeState
    {
        add => _onChangeState.Add(value);
        remove => _onChangeState.Remove(value);
    }

    /// <summary>Raised with whether a battle may start.</summary>
    public event Action<bool>? OnReadyBattle;

    /// <summary>The last day announced.</summary>
    public int CurrentDay => _currentDay;

    /// <summary>The last player spawned, if any.</summary>
    public EntityPlayer? Player => _player;

    /// <summary>The raft of the current or last battle.</summary>
    public EnemyRaft? CurrentEnemy => _currentEnemy;

    /// <summary>The navigation every crew member finds the player through.</summary>
    public NPCNavigation? Navigation => _npcNavigation;

    [Inject]
    public void Init(WindowManager windowManager, ICameraService cameraService, ResourceSpawner resourceSpawner,
        DayController dayController, IPlayerSpawnService playerSpawner, DamageEffectSpawner damageEffectSpawner)
    {
        _damageEffectSpawner = damageEffectSpawner;
        _playerSpawner = playerSpawner;
        _dayController = dayController;
        _windowManager = windowManager;
        _resourceSpawner = resourceSpawner;
        _battleCamera = new BattleCameraController(cameraService);
        _npcNavigation = new NPCNavigation(_playerRaft);
        _windowBattleComplete = windowManager.GetWindow<WindowBattleComplete>();
        _windowBattleFail = windowManager.GetWindow<WindowBattleFail>();
        windowManager.GetWindow<WindowGame>()?.FightButton?.OnClick.AddListener(RunCutScene);
        if (_windowBattleComplete is not null) _windowBattleComplete.OnClickContinue += EndBattle;
        if (_windowBattleFail is not null) _windowBattleFail.OnClickContinue += EndBattle;
        dayController.OnDayStart += OnChangeDay;
        CheckEnemySets();
        playerSpawner.AddListener(OnSpawnPlayer);
        Ready(dayController.CurrentDay > 0);
        _currentDay = dayController.CurrentDay;
    }

    /// <summary>A day start: battles are possible from day 1 on.</summary>
    public void OnChangeDay(int dayNumber)
    {
        Ready(dayNumber > 0);
        _currentDay = dayNumber;
    }

    /// <summary>A player announcement: from day 1 on, ready exactly while the player is on the raft.</summary>
    public void OnSpawnPlayer(EPlayerStates state, EntityPlayer player)
    {
        if (state == EPlayerStates.SpawnPlayer)
        {
            _player = player;
            if (_npcNavigation is not null) _npcNavigation.Player = player;
        }
        if (_currentDay > 0) Ready(state == EPlayerStates.PlayerInRaft);
    }

    protected override void OnDestroy()
    {
        if (EngineObject.Exists(_currentEnemy)) _currentEnemy!.OnPlayerWins -= ResultBattle;
        if (_windowBattleComplete is not null) _windowBattleComplete.OnClickContinue -= EndBattle;
        if (_windowBattleFail is not null) _windowBattleFail.OnClickContinue -= EndBattle;
        if (_dayController is not null) _dayController.OnDayStart -= OnChangeDay;
        _playerSpawner?.RemoveListener(OnSpawnPlayer);
        _battleCamera?.Destroy();
    }

    /// <summary>An asset that cannot give a battle is reported once, and the fight button never shows for it.</summary>
    private void CheckEnemySets()
    {
        var problem = _enemySets is null ? $"Battle mode on '{GameObject.Name}' has no enemy sets, so no battle can start" : _enemySets.Unplayable();
        _playable = problem is null;
        if (problem is not null) Log.Error(problem + "; the fight button stays hidden.");
    }

    private void Ready(bool value) => OnReadyBattle?.Invoke(value && _playable);
}
