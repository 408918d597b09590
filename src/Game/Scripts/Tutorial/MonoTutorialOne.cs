using System.Numerics;
using Engine.Injection;
using Engine.Objects;
using Engine.Tasks;
using Engine.Tweening;
using Engine.UI;
using Game.Scripts.CollectingResources;
using Game.Scripts.Player;
using Game.Scripts.Player.Spawners;
using Game.Scripts.Quest.Interfaces;
using Game.Scripts.Raft.BuildSystem;
using Game.Scripts.Saves;
using Game.Scripts.UI.WindowManager;
using Quorin.Analytics;

/// <summary>
/// The first day's tutorial: into the water, collect the tutorial logs, back onto the raft, pay for one tile, press
/// the fight button. Each step is reported (ids 1 to 4); the press saves "TutorialOne" and the tutorial never runs
/// again.
/// </summary>
public sealed partial class MonoTutorialOne : Component
{
    private const int OfferedTileCost = 3;
    private static readonly Vector3 MarkerLift = new(0f, 3f, 0f);

    /// <summary>The fight button of the game window.</summary>
    public Button? fightButton { get; set; }

    /// <summary>Candidate tiles; the one farthest from the player is offered.</summary>
    public TileBuild[] _tilesBuild { get; set; } = Array.Empty<TileBuild>();

    /// <summary>Arrows that point to the water, shown until the first dive.</summary>
    public MonoArrowCanvas[] edgeArrows { get; set; } = Array.Empty<MonoArrowCanvas>();

    /// <summary>Arrows to the climbing points.</summary>
    public MonoArrowCanvas[] climbArrows { get; set; } = Array.Empty<MonoArrowCanvas>();

    /// <summary>The marker placed over the offered tile.</summary>
    public MonoArrowCanvas? resourcesText { get; set; }

    /// <summary>The joystick hint.</summary>
    public MonoMovingJoystick? movingJoystick { get; set; }

    /// <summary>The tutorial logs.</summary>
    public CollectionTutorialResource[] collectables { get; set; } = Array.Empty<CollectionTutorialResource>();

    /// <summary>The pointing cursor.</summary>
    public RectTransform? _cursor { get; set; }

    /// <summary>Where the cursor's tap particle is placed.</summary>
    public Transform? effectPosition { get; set; }

    /// <summary>The tap particle.</summary>
    public GameObject? _cursorParticle { get; set; }

    private int _destroyedLogsCount;
    private bool _isWaterTutorialComplete;
    private bool _isLogsCollected;
    private bool _isRaftUnlocked;
    private bool _isBattleButtonPart;
    private Vector3 _cursorStartPosition;
    private Vector3 _fightButtonScale = Vector3.One;
    private Vector3 _cursorParticleScale = Vector3.One;
    private RectTransform? _fightButtonRect;
    private GameSave? _gameSave;
    private IQuestService? _questService;
    private IPlayerSpawnService? _playerSpawner;
    private Action<EPlayerStates, EntityPlayer>? _listener;
    private Action? _completeTutorial;
    private Action<BuildState, TileBuild>? _showCursor;
    private TileBuild? _offeredTile;

    /// <summary>The tile offered for the build step, once offered.</summary>
    public TileBuild? OfferedTile => _offeredTile;

    [Inject]
    public void Construct(GameSave gameSave, IQuestService questService, IPlayerSpawnService playerSpawner, WindowManager windowManager)
    {
        _fightButtonRect = fightButton?.GameObject.GetComponent<RectTransform>();
        if (_fightButtonRect is not null) _fightButtonScale = _fightButtonRect.Transform.LocalScale;
        if (gameSave.GetData(SaveConstants.TutorialOne, false))
        {
            Destroy(GameObject);
            return;
        }
        _gameSave = gameSave;
        _questService = questService;
        _playerSpawner = playerSpawner;
        _listener ??= UpdatePlayerStata;
        playerSpawner.AddListener(_listener);
        _completeTutorial ??= CompleteTutorial;
        fightButton?.OnClick.AddListener(_completeTutorial);
        if (_cursor is not null) _cursorStartPosition = new Vector3(_cursor.AnchoredPosition, 0f);
        if (_cursorParticle is not null) _cursorParticleScale = _cursorParticle.Transform.LocalScale;
        CheckSceneData();
        InitializeLogs();
        DisableButton().Forget();
    }

    /// <summary>Starts the first step and counts each tutorial log as it is taken whole.</summary>
    public void InitializeLogs()
    {
        QuorinAnalytics.TutorialStepStart(1);
        foreach (var log in collectables) log.InitializeCallback(CountLog);
    }

    /// <summary>Hides the fight button five frames on, until the tutorial shows it again.</summary>
    public async Task DisableButton()
    {
        await FrameTasks.DelayFrame(5, token: DestroyCancellationToken);
        _questService?.SetButtonReady(false);
    }

    public void UpdatePlayerStata(EPlayerStates state, EntityPlayer player)
    {
        if (state is < EPlayerStates.NotPlayer or > EPlayerStates.PlayerDeadInWater)
            throw new ArgumentOutOfRangeException(nameof(state), state, null);
        if (state == EPlayerStates.PlayerInWater) OnDive();
        else if (state == EPlayerStates.PlayerInRaft) OnBackOnRaft(player);
    }

    /// <summary>Completes the tutorial when the fight button is pressed, whatever the step.</summary>
    public void CompleteTutorial()
    {
        QuorinAnalytics.TutorialStepComplete();
        _gameSave?.SetData(SaveConstants.TutorialOne, true);
        Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        if (_fightButtonRect.Exists())
        {
            Tween.Kill(_fightButtonRect!.Transform);
            _fightButtonRect.Transform.LocalScale = _fightButtonScale;
        }
        _sequence.Kill();
        if (_completeTutorial is not null) fightButton?.OnClick.RemoveListener(_completeTutorial);
        if (_playerSpawner is not null && _listener is not null) _playerSpawner.RemoveListener(_listener);
        if (_offeredTile is not null && _showCursor is not null) _offeredTile.OnStateChanged -= _showCursor;
    }
}
