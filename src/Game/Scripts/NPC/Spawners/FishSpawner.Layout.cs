/*
 * Replaces one day's fish with the next: PerformSpawn picks the table entry, Clear empties the
 * shared list _spawnedFish, and Spawn refills it and passes each fish through SetUp. Construct
 * runs this for the current day, and ValidateDay runs it again at a day start unless the spawner
 * is destroyed. SetLock runs during SetUp and again on a FishLevel upgrade, so the bars follow the
 * player's level between layouts.
 */
using System.Numerics;
using Engine.Logging;
using Engine.Maths;
using Engine.Objects;
using Game.Scripts.NPC.Fish;
using Game.Scripts.NPC.Fish.Configs.Structs;
using Game.Scripts.NPC.Fish.FishStates.Passive;
using Game.Scripts.NPC.Fish.Systems;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.Player.StateMachine;

namespace Game.Scripts.NPC.Spawners;

public sealed partial class FishSpawner
{
    /// <summary>Fish are laid out across this range of whole x values, both ends included.</summary>
    public const int MinX = -50;
    public const int MaxXExclusive = 50;

    /// <summary>The day's entry (the last one for a day without its own), then the old fish go and the new ones come.</summary>
    public void PerformSpawn(int dayId)
    {
        var days = _fishInBiome?.FishPerDays;
        SerializableFishPerDay? entry = null;
        if (days is { Length: > 0 })
        {
            // The fallback is the last entry in array order, not the one with the highest DayId:
            // with days listed 1, 3, 2, day 5 gets the entry of day 2.
            entry = Array.Find(days, d => d.DayId == dayId) ?? days[^1];
        }
        else
        {
            Log.Error($"Fish table '{_fishInBiome?.Name ?? "(none)"}' has no days; no fish swim on day {dayId}.");
        }
        // Runs even when no entry was found, so a table without days still removes the old fish.
        Clear();
        _navigation?.Rebuild();
        if (entry is not null) Spawn(entry);
    }

    /// <summary>Creates the day's fish band by band, then sets each one up.</summary>
    public void Spawn(SerializableFishPerDay fishPerDay)
    {
        var config = _fishInBiome?.FishConfig;
        var template = config?.FishPrefab;
        if (config is null || template is null)
        {
            Log.Error($"Fish table '{_fishInBiome?.Name ?? "(none)"}' has no fish settings or fish template; no fish swim.");
            return;
        }
        foreach (var band in fishPerDay.FishPerLevels)
        {
            foreach (var pair in band.FishCount)
            {
                // A level without a record skips only this pair; the band's other pairs are still
                // created.
                var data = Array.Find(config.FishData, d => d.Level == pair.FishLevel);
                if (data is null)
                {
                    Log.Error($"Fish table '{_fishInBiome!.Name}' asks for {pair.Count} fish of level {pair.FishLevel} on day {fishPerDay.DayId}, but '{config.Name}' has no record of that level; they are left out.");
                    continue;
                }
                for (var i = 0; i < pair.Count; i++)
                {
                    var x = GameRandom.Range(MinX, MaxXExclusive);
                    var y = GameRandom.Range(band.yMax, band.yMin);
                    var fish = template.Instantiate(new Vector3(x, y, 0f), Quaternion.Identity);
                    fish.Initialize(data, _habitat);
                    _spawnedFish.Add(fish);
                }
            }
        }
        // Covers the whole list, not just the fish added above, so the list must be empty when
        // Spawn starts: a fish set up twice would hold _onFishDead twice, and its death would
        // count and pay its drops twice.
        foreach (var fish in _spawnedFish) SetUp(fish);
    }

    /// <summary>Destroys every fish of the day, dead ones too, and forgets them.</summary>
    public void Clear()
    {
        foreach (var fish in _spawnedFish)
        {
            // Unhooked before Destroy, so removing a fish here cannot count as a catch or add its
            // drops.
            fish.OnDead -= _onFishDead;
            _deadEffectSpawner?.RemoveTarget(fish);
            if (EngineObject.Exists(fish)) Destroy(fish.GameObject);
        }
        _spawnedFish.Clear();
    }

    /// <summary>A fish's machine: hovering, swimming and fleeing.</summary>
    public EntityStateMachine CreateStateMachine(BaseFish baseFish)
    {
        var machine = new EntityStateMachine();
        machine.AddState(new FishIdle(machine, baseFish, false, false));
        machine.AddState(new FishMove(machine, baseFish, false, false));
        machine.AddState(new FishMoveAway(machine, baseFish));
        baseFish.InitState(machine);
        return machine;
    }

    public void SetDefaultState(EntityStateMachine stateMachine, BaseFish baseFish) => stateMachine.SetState<FishIdle>();

    private void SetUp(BaseFish fish)
    {
        if (_effectSpawner is not null) fish.Construct(_effectSpawner);
        if (fish.ComponentsFish.PathAgent is { } agent) agent.Surface = _navigation;
        var machine = CreateStateMachine(fish);
        fish.OnDead += _onFishDead;
        SetLock(fish);
        _deadEffectSpawner?.AddTarget(fish);
        // Comes last, so the idle state starts with the path surface, death handler and lock
        // already in place.
        SetDefaultState(machine, fish);
    }

    private void SetLock(BaseFish fish)
    {
        // Without upgrade settings the level is 0, which locks records of level 1 and up. An equal
        // level unlocks: at level 2, a level 2 fish is open and a level 3 fish locked.
        var level = _upgradeSettings?.GetLevel(EPlayerUpgradeType.FishLevel) ?? 0;
        var recordLevel = fish.Data?.Level ?? fish.Level;
        fish.ComponentsFish.Bar?.SetStateLock(level >= recordLevel ? FishLockState.UnLock : FishLockState.Lock);
    }
}
