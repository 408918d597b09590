using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Testing;
using Engine.App;
using Engine.Objects;
using Engine.Physics;
using Engine.Saving;
using Engine.Scenes;
using Engine.UI;
using Game.Content.Interface;
using Game.Content.Templates;
using Game.Scripts.Player;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.Player.HeroPumping.Interfaces;
using Game.Scripts.Player.Spawners;
using Game.Scripts.Player.StateMachine;
using Game.Scripts.ResourceController;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.ResourceController.LocalPlayerResources;
using Game.Scripts.ResourceController.Structs;
using Game.Scripts.ResourceController.UI;
using Game.Scripts.Saves;

namespace RaftGame.Bench;

/// <summary>
/// The floating resources at scale: a day's layout of 40, 200 or 800 pickups from warm pools, a relocation pass that
/// moves all of them, and a whole frame with the pickups floating (their triggers in the physics world), 10 icons in
/// flight and a banking routine waiting for its next unit, while a swimmer goes to and fro. Each cost should grow in
/// step with the number of pickups.
/// </summary>
[MemoryDiagnoser]
public class ResourceBenchmarks
{
    private const float FrameTime = 1f / 60f;
    private EngineWorld _engine = null!;
    private ResourceSpawnerController _layout = null!;
    private EntityPlayer _player = null!;
    private float _way = 1f;
    private float _far = 100f;

    [Params(40, 200, 800)]
    public int PickupCount { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _engine = BenchWorld.Create(new EngineWorldOptions { DataFolder = true, SceneName = "Sea", Physics = true, FrameTime = FrameTime });

        var hub = new GameObject("SaveManager").AddComponent<GameSave>();
        hub.Open(_engine.Context.Store!, Game.Scripts.Core.QuorinCoreSettings.Instance);
        var days = new DayController(hub);
        var spawner = new BenchSpawner();
        var carried = new PlayerResources(spawner, BenchUpgrades.Create(hub, days));
        var bank = new ResourceService(new Game.Scripts.UI.WindowManager.WindowManager([]), hub, spawner, carried,
            new ResourceServiceSettings { DurationSpawnIcon = 1e6f });
        var layer = new GameObject("ResourceIcons").AddComponent<RectTransform>();
        layer.ScreenRect = new Engine.Maths.Rect(0f, 0f, 1080f, 1920f);
        var icons = new ResourceServiceUI(new ResourceDataUI { PrefabUI = ResourceIconTemplates.Icon(), ParentWindow = layer, TargetMoneyPanel = layer },
            bank, spawner, new ResourceServiceSettings());
        foreach (var icon in icons.Icons) icon._durationMoveTarget = 1e6f;
        var pools = new ResourceSpawner(new ResourcesPrefabs { PrefabResource = PickupTemplate.Create(), PrefabBubble = BubbleTemplate.Create() },
            bank, carried, spawner);

        _player = spawner.Spawn();
        _layout = new GameObject("ResourceSpawner").AddComponent<ResourceSpawnerController>();
        _layout._resourcesPerDays = Table(PickupCount);
        _layout._delay = 2f;
        _layout._maxDistance = 22f;
        _layout.xOffsetMin = 8f;
        _layout.xOffsetMax = 16f;
        _layout.Construct(days, pools, spawner);

        // Ten coins fly to their counter for good, and a routine banks the carried wood one unit per long wait.
        for (var i = 0; i < 10; i++) bank.Add(EResourceType.Coin, 1, out _, check: true);
        carried.TryAddResource(EResourceType.Wood, 500);
        spawner.Announce(EPlayerStates.PlayerInRaft);
        for (var i = 0; i < 300; i++) Frame();
        for (var i = 0; i < 5; i++) Layout();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
    }

    /// <summary>A new day's layout: the old pickups back to the pool, as many handed out again and listed.</summary>
    [Benchmark]
    public void Layout() => _layout.PerformSpawn(0);

    /// <summary>A relocation pass in which every pickup is out of reach and moves.</summary>
    [Benchmark]
    public void Relocation()
    {
        _far = -_far;
        _layout.Relocate(new Vector3(_far, -4f, 0f));
    }

    /// <summary>A frame of 1/60 s while the swimmer moves to and fro.</summary>
    [Benchmark]
    public void Frame()
    {
        var x = _player.Transform.Position.X;
        if (x > 30f) _way = -1f;
        else if (x < -30f) _way = 1f;
        _player.Transform.Position = new Vector3(x + _way * 0.1f, -4f, 0f);
        _engine.Frames();
    }

    /// <summary>One day of twenty values of ten pickups each over four bands.</summary>
    private static ResourcesInBiome Table(int pickups)
    {
        var bands = new SerializableResourcesPerLevel[4];
        var perBand = pickups / bands.Length;
        for (var b = 0; b < bands.Length; b++)
        {
            var values = new SerializableResourceValue[perBand / 10];
            for (var v = 0; v < values.Length; v++)
                values[v] = new SerializableResourceValue { ResourceType = (EResourceType)(v % 3), Count = 10, Price = 2 };
            bands[b] = new SerializableResourcesPerLevel { yMax = -1f - b * 3f, yMin = -3f - b * 3f, Resources = values };
        }
        return new ResourcesInBiome { ResourcesPerDay = [new SerializableResourcesPerDay { DayId = 0, ResourcesPerLevel = bands }] };
    }

    /// <summary>A spawn service the benchmark drives: one swimmer.</summary>
    private sealed class BenchSpawner : IPlayerSpawnService
    {
        private readonly List<Action<EPlayerStates, EntityPlayer>> _listeners = new();
        private EntityPlayer? _player;

        public void AddListener(Action<EPlayerStates, EntityPlayer> actionSpawn)
        {
            _listeners.Add(actionSpawn);
            if (_player is not null) actionSpawn(EPlayerStates.SpawnPlayer, _player);
        }

        public void RemoveListener(Action<EPlayerStates, EntityPlayer> actionSpawn) => _listeners.Remove(actionSpawn);

        public EntityPlayer Spawn()
        {
            // Not on the player layer: the swimmer passes through the pickups without taking them, so all of them stay.
            var go = new GameObject("Player");
            go.AddComponent<CapsuleCollider>().Radius = 0.3f;
            var body = go.AddComponent<Rigidbody>();
            body.IsKinematic = true;
            _player = go.AddComponent<EntityPlayer>();
            var machine = new EntityStateMachine();
            machine.AddState(new Swimming(machine, _player));
            _player.InitState(machine);
            machine.SetState<Swimming>();
            _player.Transform.Position = new Vector3(0f, -4f, 0f);
            Announce(EPlayerStates.SpawnPlayer);
            return _player;
        }

        public void Announce(EPlayerStates state)
        {
            foreach (var listener in _listeners) listener(state, _player!);
        }
    }

    private sealed class Swimming(EntityStateMachine machine, EntityPlayer player) : EntityState(machine, player);
}
