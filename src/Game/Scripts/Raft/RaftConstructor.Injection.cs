using System.Collections;
using System.Numerics;
using Engine.Injection;
using Engine.UI;
using Game.Scripts.GameIndicator;
using Game.Scripts.Raft.BuildSystem;

namespace Game.Scripts.Raft;

public sealed partial class RaftConstructor
{
    private Action<int>? _onDayStart;

    /// <summary>Icon of the raft's off-screen indicator.</summary>
    public Sprite? _iconIndicator { get; set; }

    /// <summary>The raft indicator's screen margins beyond the right (x) and top (y) edges, in pixels.</summary>
    public static readonly Vector3 IndicatorOffset = new(800f, 400f, 0f);

    /// <summary>Which tile is offered on which day at which cost.</summary>
    public List<BuildInDay> _buildInDays { get; set; } = new();

    /// <summary>The day service handed in at injection; the raft hears its day starts until it is disabled.</summary>
    internal DayController? _dayController { get; private set; }

    /// <summary>
    /// Registers the raft with the off-screen indicator, so a swimming player can see where it lies, and starts
    /// hearing day starts. The indicator target stays for as long as the indicator service lives.
    /// </summary>
    [Inject]
    public void Construct(IControllerIndicator indicatorController, DayController dayController)
    {
        ArgumentNullException.ThrowIfNull(indicatorController);
        ArgumentNullException.ThrowIfNull(dayController);
        indicatorController.AddTarget(Transform, IndicatorOffset, _iconIndicator, false);
        _dayController = dayController;
        _onDayStart ??= DayControllerOnOnDayStart;
        dayController.OnDayStart += _onDayStart;
    }

    /// <summary>
    /// Offers every listed tile whose day has come and that is still locked, at its listed cost. Tiles already
    /// offered or built keep their cost and what is left to pay; the first entry naming a tile wins.
    /// </summary>
    public void DayControllerOnOnDayStart(int dayId)
    {
        if (!EveryListedTileLoaded() && IsActiveAndEnabled)
        {
            // The first day start of a run can come before the tiles have read their save on their first frame,
            // and their load would undo the opening: open once they have loaded.
            StartCoroutine(OpenAfterLoad(dayId));
            return;
        }
        OpenTiles(dayId);
    }

    private IEnumerator OpenAfterLoad(int dayId)
    {
        yield return null;
        OpenTiles(dayId);
    }

    private bool EveryListedTileLoaded()
    {
        for (var i = 0; i < _buildInDays.Count; i++)
            if (_buildInDays[i].Build is { Loaded: false } tile && Exists(tile)) return false;
        return true;
    }

    private void OpenTiles(int dayId)
    {
        for (var i = 0; i < _buildInDays.Count; i++)
        {
            var entry = _buildInDays[i];
            var tile = entry.Build;
            if (dayId < entry.DayIndex || !Exists(tile) || tile!.State != BuildState.Lock) continue;
            tile.SetCost(entry.CostBuild);
            tile.State = BuildState.VisibleOnBuild;
        }
    }

    protected override void OnDisable()
    {
        if (_dayController is not null && _onDayStart is not null) _dayController.OnDayStart -= _onDayStart;
    }
}
