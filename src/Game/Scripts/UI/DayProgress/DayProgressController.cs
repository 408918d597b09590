using Engine.Injection;
using Engine.Objects;
using Engine.UI;
using Game.Scripts.Player;
using Game.Scripts.Player.Spawners;
using Game.Scripts.UI.DayProgress.Enums;

namespace Game.Scripts.UI.DayProgress;

/// <summary>
/// The day strip: "Day N" and a row of columns around the current day, coloured complete, in progress or not
/// started. From day 1 on it hides while the player is in the water.
/// </summary>
public sealed class DayProgressController : Component
{
    private const string LevelFormat = "Day {0}";

    private int _currentDay;
    private DayController? _dayController;
    private IPlayerSpawnService? _playerSpawn;
    private ColumnDayInfo[] _dayInfo = Array.Empty<ColumnDayInfo>();
    private bool _subscribedDay;
    private bool _subscribedPlayer;

    /// <summary>The 1-based column at which the current day stays once the strip scrolls.</summary>
    public int _startOffset { get; set; } = 1;

    /// <summary>How many columns the strip has.</summary>
    public int _columnCount { get; set; }

    /// <summary>Where the columns are created.</summary>
    public Transform? _columnsParent { get; set; }

    /// <summary>The column template.</summary>
    public Template<ColumnDayInfo>? _columnDayInfo { get; set; }

    /// <summary>The label's text.</summary>
    public Text? _levelText { get; set; }

    /// <summary>Hides and shows the whole strip.</summary>
    public CanvasGroup? _canvasGroup { get; set; }

    /// <summary>The strip's own day kinds: entry k - 1 is day k.</summary>
    public SerializableLevelStruct[] _levelStructs { get; set; } = Array.Empty<SerializableLevelStruct>();

    /// <summary>The day shown.</summary>
    public int CurrentDay => _currentDay;

    /// <summary>The columns, in strip order.</summary>
    public IReadOnlyList<ColumnDayInfo> Columns => _dayInfo;

    [Inject]
    public void Construct(DayController dayController, IPlayerSpawnService spawnService)
    {
        if (!Enabled) return;
        _playerSpawn = spawnService;
        _dayController = dayController;
        _playerSpawn.AddListener(UpdatePlayerState);
        _subscribedPlayer = true;
        _currentDay = dayController.CurrentDay;
        SpawnInfos();
        _dayController.OnDayStart += UpdateDay;
        _subscribedDay = true;
        Spawn();
    }

    /// <summary>The day start: shows the new day.</summary>
    public void UpdateDay(int id)
    {
        _currentDay = id;
        Spawn();
    }

    /// <summary>From day 1 on, the strip hides while the player is in the water.</summary>
    public void UpdatePlayerState(EPlayerStates state, EntityPlayer player)
    {
        if (_dayController is null || _dayController.CurrentDay <= 0 || _canvasGroup is null) return;
        if (state == EPlayerStates.PlayerInWater) _canvasGroup.Alpha = 0f;
        else if (state == EPlayerStates.PlayerInRaft) _canvasGroup.Alpha = 1f;
    }

    /// <summary>Writes the label and recolours every column around the current day.</summary>
    public void Spawn()
    {
        if (_levelText is not null) _levelText.Value = string.Format(LevelFormat, _currentDay);
        var first = _currentDay < _startOffset ? 1 : _currentDay - _startOffset + 1;
        for (var k = 0; k < _dayInfo.Length; k++) SetColumn(first + k, _dayInfo[k]);
    }

    /// <summary>Creates the columns once, in order.</summary>
    public void SpawnInfos()
    {
        var count = Math.Max(0, _columnCount);
        if (_columnDayInfo is null) count = 0;
        _dayInfo = new ColumnDayInfo[count];
        for (var i = 0; i < count; i++) _dayInfo[i] = _columnDayInfo!.Instantiate(_columnsParent);
    }

    /// <summary>Shows day <paramref name="i"/> (1-based) in a column.</summary>
    public void SetColumn(int i, ColumnDayInfo dayInfo)
    {
        var kind = i > _levelStructs.Length || i < 1 ? EDayType.Default : _levelStructs[i - 1].DayType;
        dayInfo.SetColumn(kind);
        dayInfo.SetColor(i < _currentDay ? EDayCompleteType.Complete
            : i == _currentDay ? EDayCompleteType.InProgress
            : EDayCompleteType.NotStarted);
    }

    protected override void OnDestroy()
    {
        if (_subscribedDay && _dayController is not null) _dayController.OnDayStart -= UpdateDay;
        if (_subscribedPlayer) _playerSpawn?.RemoveListener(UpdatePlayerState);
        _subscribedDay = _subscribedPlayer = false;
    }
}
