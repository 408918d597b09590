using Engine.Injection;
using Engine.Navigation;
using Engine.Objects;
using Game.Scripts.DamageEffector;
using Game.Scripts.NPC.Fish;
using Game.Scripts.NPC.Fish.Configs;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.Player.HeroPumping.Interfaces;
using Game.Scripts.ResourceController.Interfaces;
using Quorin.Analytics;

namespace Game.Scripts.NPC.Spawners;

/// <summary>
/// Lays out the day's fish of the biome's table at every day start, after reporting how many fish died the day
/// before: per depth band, the listed number of fish of each level, each with its behaviour, its death hooked up
/// and its bar showing whether the player's fish level can catch it.
/// </summary>
public sealed partial class FishSpawner : Component
{
    private readonly List<BaseFish> _spawnedFish = new();
    private readonly Action<int> _validateDay;
    private readonly Action<EPlayerUpgradeType> _onUpgrade;
    private readonly Action<BaseFish> _onFishDead;
    private int _fishCollected;
    private DamageEffectSpawner? _effectSpawner;
    private ResourceSpawner? _spawner;
    private DeadEffectSpawner? _deadEffectSpawner;
    private IPlayerUpgradeSettings? _upgradeSettings;
    private DayController? _dayController;
    private IResourceService? _resourceService;

    public FishSpawner()
    {
        _validateDay = ValidateDay;
        _onUpgrade = UpgradeSettingsOnOnUpgrade;
        _onFishDead = FishOnOnDead;
    }

    /// <summary>Kept for the designers; the template comes from the general fish settings.</summary>
    public Template<BaseFish>? _fishPrefab { get; set; }

    /// <summary>The habitat every fish swims in.</summary>
    public FishHabitat? _habitat { get; set; }

    /// <summary>The biome's fish table.</summary>
    public FishInBiomes? _fishInBiome { get; set; }

    /// <summary>The water the fish find their paths in; its obstacles are read again at every layout.</summary>
    public NavigationSurface? _navigation { get; set; }

    /// <summary>The fish of the current day, in creation order; dead ones stay until the next layout.</summary>
    public IReadOnlyList<BaseFish> SpawnedFish => _spawnedFish;

    /// <summary>Fish deaths counted since the last report.</summary>
    public int FishCollected => _fishCollected;

    [Inject]
    public void Construct(DayController dayController, DamageEffectSpawner effectSpawner, ResourceSpawner spawner,
        DeadEffectSpawner deadEffectSpawner, IPlayerUpgradeSettings upgradeSettings, IResourceService resourceService)
    {
        _resourceService = resourceService ?? throw new ArgumentNullException(nameof(resourceService));
        _dayController = dayController ?? throw new ArgumentNullException(nameof(dayController));
        _effectSpawner = effectSpawner;
        _spawner = spawner;
        _deadEffectSpawner = deadEffectSpawner;
        _upgradeSettings = upgradeSettings ?? throw new ArgumentNullException(nameof(upgradeSettings));
        _dayController.OnDayStart += _validateDay;
        _upgradeSettings.OnUpgrade += _onUpgrade;
        PerformSpawn(_dayController.CurrentDay);
    }

    /// <summary>
    /// At a day start: the finished day's count, then the new day's fish. A spawner whose level is being unloaded
    /// (the intro completes its day as it goes) still reports, but lays out no fish: the next level brings its own.
    /// </summary>
    public void ValidateDay(int dayId)
    {
        QuorinAnalytics.ResourceCollected(dayId - 1, EResourceCollected.Fish, _fishCollected);
        _fishCollected = 0;
        if (!EngineObject.Exists(this)) return;
        PerformSpawn(dayId);
    }

    protected override void OnDisable()
    {
        foreach (var fish in _spawnedFish)
        {
            _deadEffectSpawner?.RemoveTarget(fish);
            fish.OnDead -= _onFishDead;
        }
        if (_upgradeSettings is not null) _upgradeSettings.OnUpgrade -= _onUpgrade;
        if (_dayController is not null) _dayController.OnDayStart -= _validateDay;
    }

    private void UpgradeSettingsOnOnUpgrade(EPlayerUpgradeType type)
    {
        if (type != EPlayerUpgradeType.FishLevel) return;
        foreach (var fish in _spawnedFish) SetLock(fish);
    }

    private void FishOnOnDead(BaseFish fish)
    {
        _fishCollected++;
        if (_resourceService is null || fish.Data is not { } data) return;
        // Wood the carried load cannot take is lost; a drop is never retried.
        foreach (var drop in data.DropItemsList) _resourceService.Add(drop.ResourceType, drop.Count, out _, true);
    }
}
