using System.Numerics;
using Engine.Objects;
using Game.Scripts.Player;
using Engine.Injection;
using Game.Scripts.Raft.BuildSystem;
using Game.Scripts.ResourceController.LocalPlayerResources;
using Quorin.Analytics;

public sealed partial class MonoTutorialOne
{
    private PlayerResources? _load;
    private bool _showingWayToBank;

    /// <summary>The swimmer's carried load, watched while the logs are still to be collected.</summary>
    [Inject]
    public void ConstructLoad(PlayerResources load) => _load = load;

    /// <summary>
    /// While the logs are still out there and the swimmer's load has no room left for them, the climb arrows show
    /// the way back to the raft, where the load is banked; they hide again once there is room.
    /// </summary>
    protected override void Update()
    {
        if (!_isWaterTutorialComplete || _isLogsCollected || _load is null) return;
        var full = _load.GetSizeInventory() <= 0;
        if (full == _showingWayToBank) return;
        _showingWayToBank = full;
        foreach (var arrow in climbArrows) arrow.GameObject.SetActive(full);
    }

    private void OnDive()
    {
        foreach (var arrow in edgeArrows) arrow.GameObject.SetActive(false);
        if (_isBattleButtonPart)
        {
            _cursor?.GameObject.SetActive(false);
            _cursorParticle?.SetActive(false);
        }
        if (_isWaterTutorialComplete) return;
        _isWaterTutorialComplete = true;
        QuorinAnalytics.TutorialStepComplete();
        QuorinAnalytics.TutorialStepStart(2);
        foreach (var log in collectables)
            if (log.Exists()) log.SetActiveArrow(true);
        movingJoystick?.GameObject.SetActive(true);
        // A scene without logs has nothing to collect: go straight on to the climb.
        if (collectables.Length == 0) LogsCollected();
    }

    private void OnBackOnRaft(EntityPlayer player)
    {
        // Comes before the guard because ShowCursor clears _isLogsCollected, so later returns stop
        // at the next line.
        if (_isBattleButtonPart) PerformCursor();
        if (!_isLogsCollected || _isRaftUnlocked) return;
        _isRaftUnlocked = true;
        QuorinAnalytics.TutorialStepComplete();
        foreach (var arrow in climbArrows) arrow.GameObject.SetActive(false);
        var tile = FarthestTile(player.Transform.Position);
        // A scene without a tile to offer skips the build step.
        if (tile is null)
        {
            ShowCursor(BuildState.UnLock, null);
            return;
        }
        _offeredTile = tile;
        tile.SetStateVisibleBuild(true);
        tile.SetCost(OfferedTileCost);
        // One stored delegate serves both subscribing and the later removals in ShowCursor and
        // OnDestroy. Subscribing after the tile is set up keeps that setup from ending the step.
        _showCursor ??= ShowCursor;
        tile.OnStateChanged += _showCursor;
        if (resourcesText is not null)
        {
            resourcesText.PlaceAt(tile.Transform.Position + MarkerLift);
            resourcesText.GameObject.SetActive(true);
        }
    }

    private TileBuild? FarthestTile(Vector3 from)
    {
        TileBuild? farthest = null;
        // Below any distance, so a tile at distance 0 still qualifies; with distances 4, 9, 9 the
        // second tile wins.
        var best = -1f;
        foreach (var tile in _tilesBuild)
        {
            if (!tile.Exists()) continue;
            var distance = Vector3.Distance(tile.Transform.Position, from);
            if (distance <= best) continue;
            best = distance;
            farthest = tile;
        }
        return farthest;
    }

    private void CountLog()
    {
        _destroyedLogsCount++;
        // With three logs, counts 1 and 2 return here and the third finishes the step.
        if (_destroyedLogsCount < collectables.Length) return;
        LogsCollected();
    }

    private void LogsCollected()
    {
        _isLogsCollected = true;
        QuorinAnalytics.TutorialStepComplete();
        QuorinAnalytics.TutorialStepStart(3);
        foreach (var arrow in climbArrows) arrow.GameObject.SetActive(true);
    }
}
