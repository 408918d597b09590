using Engine.Objects;
using System.Numerics;
using Engine.Logging;
using Engine.Maths;
using Game.Scripts.CollectingResources;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.ResourceController.Structs;
using Quorin.Analytics;

public sealed partial class ResourceSpawnerController
{
    /// <summary>The day start: the finished day's report, what the old day left lying (battle loot, bubbles) back to its pools, then the new day's layout.</summary>
    public void ValidateSpawner(int dayId)
    {
        QuorinAnalytics.ResourceCollected(dayId - 1, EResourceCollected.WaterResources, _resourceCollected);
        _resourceCollected = 0;
        _resourceSpawner?.ReturnLeftovers();
        PerformSpawn(dayId);
    }

    /// <summary>Replaces the layout with the day's: the day's entry, or the table's last one for a later day.</summary>
    internal void PerformSpawn(int dayId)
    {
        var day = DayEntry(dayId);
        _resourcesPerLevel = day?.ResourcesPerLevel ?? Array.Empty<SerializableResourcesPerLevel>();
        Clear();
        foreach (var band in _resourceSpawner is null ? Array.Empty<SerializableResourcesPerLevel>() : _resourcesPerLevel)
        {
            foreach (var value in band.Resources)
            {
                for (var k = 0; k < value.Count; k++)
                {
                    var x = GameRandom.Range(-xOffsetMax, xOffsetMax);
                    var y = GameRandom.Range(band.yMin, band.yMax) - k;
                    // A reused pickup keeps the collection handler it already has.
                    var pickup = Reuse(new Vector3(x, y, 0f), value.ResourceType, value.Price);
                    if (pickup is null)
                    {
                        pickup = _resourceSpawner!.SpawnItem(new Vector3(x, y, 0f), value.ResourceType, value.Price, setToBubble: false);
                        pickup.OnCollection += _onCollected;
                    }
                    _collectables.Add(pickup);
                    _bandOf[pickup] = band;
                    band.Transforms.Add(pickup.Transform);
                }
            }
        }
        foreach (var left in _reusable)
        {
            left.OnCollection -= _onCollected;
            left.GameObject.SetActive(false);
        }
        _reusable.Clear();
    }

    /// <summary>
    /// One of the old layout's pickups, readied in place for the new layout: the same as sending it back to its pool
    /// and taking it out again, without switching its trigger off and on.
    /// </summary>
    private CollectingResourceObject? Reuse(Vector3 position, EResourceType resourceType, int count)
    {
        if (_reusable.Count == 0 || _resourceSpawner is null) return null;
        var pickup = _reusable[^1];
        _reusable.RemoveAt(_reusable.Count - 1);
        if (!pickup.GameObject.ActiveSelf || !EngineObject.Exists(pickup))
        {
            pickup.OnCollection -= _onCollected;
            return Reuse(position, resourceType, count);
        }
        return _resourceSpawner.Ready(pickup, position, resourceType, count);
    }

    private SerializableResourcesPerDay? DayEntry(int dayId)
    {
        var table = _resourcesPerDays;
        if (table is null || table.ResourcesPerDay.Length == 0)
        {
            // Nothing to lay out; the level plays on without floating resources today.
            var name = table is null ? "no table" : $"Configs/ResourcesInBiome/{table.Name}.json";
            Log.Error($"The floating resources of day {dayId} cannot be laid out: {name} holds no day entry.");
            return null;
        }
        foreach (var entry in table.ResourcesPerDay)
            if (entry.DayId == dayId) return entry;
        return table.ResourcesPerDay[^1];
    }

    /// <summary>
    /// The previous layout's uncollected pickups leave the layout and their bands; the new layout reuses them in
    /// place, and those it does not need go back to their pool.
    /// </summary>
    private void Clear()
    {
        foreach (var pickup in _collectables) _reusable.Add(pickup);
        LeaveBands();
        _collectables.Clear();
    }

    /// <summary>
    /// Every pickup of the layout leaves its band. Each band drops its leaving pickups in one pass over its list,
    /// where taking them out one at a time would walk the list once per pickup. Finding a pickup's band among those
    /// seen walks the day's few bands.
    /// </summary>
    private void LeaveBands()
    {
        foreach (var (pickup, band) in _bandOf)
        {
            _leaving.Add(pickup.Transform);
            if (!_leftBands.Contains(band)) _leftBands.Add(band);
        }
        _isLeaving ??= _leaving.Contains;
        foreach (var band in _leftBands) band.Transforms.RemoveAll(_isLeaving);
        _leaving.Clear();
        _leftBands.Clear();
        _bandOf.Clear();
    }

    // The pickups leaving the layout and the bands they leave, kept from one layout to the next.
    private readonly HashSet<Engine.Objects.Transform> _leaving = new();
    private readonly List<SerializableResourcesPerLevel> _leftBands = new();
    private Predicate<Engine.Objects.Transform>? _isLeaving;

    /// <summary>A layout pickup taken whole: counted, and no longer part of the layout.</summary>
    private void RemoveItem(CollectingResourceObject pickup)
    {
        _resourceCollected++;
        pickup.OnCollection -= _onCollected;
        if (pickup.ResourceType is < EResourceType.Coin or > EResourceType.Crystals)
            throw new ArgumentOutOfRangeException(nameof(pickup), pickup.ResourceType, "Unknown resource kind.");
        if (_bandOf.Remove(pickup, out var band)) band.Transforms.Remove(pickup.Transform);
        _collectables.Remove(pickup);
    }
}
