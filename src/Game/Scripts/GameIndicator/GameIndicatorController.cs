/*
 * Keeps at most one indicator per target transform and fades their shared layer in and out on
 * player-state events. Added targets get an instance of the template, recorded in a dictionary
 * through which removal later finds it. Construction subscribes to the spawn service, and disposal
 * ends that subscription.
 */
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Game.Scripts.Player;
using Game.Scripts.Player.Spawners;

namespace Game.Scripts.GameIndicator;

/// <summary>
/// The level's off-screen indicators. The whole layer shows only while the player is in the water: it is hidden
/// on the raft (and so at every spawn) and left as it was by a death.
/// </summary>
public sealed class GameIndicatorController : IControllerIndicator, IDisposable
{
    private readonly IndicatorData _data;
    private readonly Dictionary<Transform, IndicatorObject> _indicators = new();
    private readonly IPlayerSpawnService _playerSpawn;
    private readonly Action<EPlayerStates, EntityPlayer> _onPlayerState;

    public GameIndicatorController(IndicatorData data, IPlayerSpawnService playerSpawn)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Shallow copy: later changes to the caller's record, such as switching Enabled, have no
        // effect here, while the objects it refers to stay shared.
        _data = data with { };
        _playerSpawn = playerSpawn ?? throw new ArgumentNullException(nameof(playerSpawn));
        _onPlayerState = OnPlayerState;
        _playerSpawn.AddListener(_onPlayerState);
    }

    /// <summary>The indicators, by target.</summary>
    public IReadOnlyDictionary<Transform, IndicatorObject> Indicators => _indicators;

    public void AddTarget(Transform target, Vector3 offset, Sprite? sprite, bool rotate)
    {
        ArgumentNullException.ThrowIfNull(target);
        // Tested before the template, so a level with indicators off needs no Prefab.
        if (!_data.Enabled || _indicators.ContainsKey(target)) return;
        var prefab = _data.Prefab ?? throw new InvalidOperationException("The indicator data has no Prefab.");
        var indicator = prefab.Instantiate(_data.Content?.Transform);
        indicator.SetTarget(target, offset, sprite, rotate);
        _indicators.Add(target, indicator);
    }

    public void RemoveTarget(Transform target)
    {
        // The entry goes first, so a target is forgotten even if its indicator was already
        // destroyed.
        if (!_indicators.Remove(target, out var indicator)) return;
        if (EngineObject.Exists(indicator)) EngineObject.Destroy(indicator.GameObject);
    }

    public void Dispose() => _playerSpawn.RemoveListener(_onPlayerState);

    private void OnPlayerState(EPlayerStates state, EntityPlayer player)
    {
        if (!_data.Enabled || _data.CanvasWindow is not { } layer || !EngineObject.Exists(layer)) return;
        // Only opacity changes, so targets can be added or removed while the layer is hidden.
        if (state == EPlayerStates.PlayerInWater) layer.Alpha = 1f;
        else if (state == EPlayerStates.PlayerInRaft) layer.Alpha = 0f;
    }
}
