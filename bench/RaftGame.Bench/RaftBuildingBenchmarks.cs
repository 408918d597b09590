using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Testing;
using Engine.App;
using Engine.Loop;
using Engine.Objects;
using Engine.Physics;
using Engine.UI;
using Game.Scripts.InteractiveObjects;
using Game.Scripts.InteractiveObjects.UI;
using Game.Scripts.NPC.Fish;
using Game.Scripts.Player;
using Game.Scripts.Player.Spawners;
using Game.Scripts.Raft.BuildSystem;
using Game.Scripts.ResourceController;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.ResourceController.Interfaces;

namespace RaftGame.Bench;

/// <summary>
/// Frames of one offered tile of 12 parts with its badge on a canvas: <see cref="PayingFrame"/> while the
/// interaction loop pays a unit every 0.1 s into it (the badge pushing, the count falling), and
/// <see cref="WaveFrame"/> while its parts fly into place in the build wave.
/// </summary>
[MemoryDiagnoser]
public class RaftBuildingBenchmarks
{
    private const float FrameTime = 1f / 60f;
    private const int Parts = 12;
    private EngineWorld _engine = null!;
    private TileBuild _paying = null!;
    private TileBuild _building = null!;
    private BenchBank _bank = null!;
    private int _waveFrame;

    [GlobalSetup]
    public void Setup()
    {
        _engine = BenchWorld.Create(new EngineWorldOptions { Physics = true, FrameTime = FrameTime });
        var canvas = new GameObject("Interface");
        canvas.AddComponent<RectTransform>().Stretch();
        canvas.AddComponent<Canvas>();
        _bank = new BenchBank();

        _paying = Tile("Paying", canvas.Transform, new Vector3(4f, 0f, 0f));
        _building = Tile("Building", canvas.Transform, new Vector3(-4f, 0f, 0f));
        _engine.Frames();
        _paying.SetCost(120);
        _paying.State = BuildState.VisibleOnBuild;

        // The loop runs for a player who stands on the raft; the tile's trigger is entered once.
        var spawner = new Spawner();
        var system = new GameObject("InteractionSystem").AddComponent<InteractionSystem>();
        system.Construct(spawner);
        spawner.Spawn(new GameObject("Player").AddComponent<EntityPlayer>());
        system.CollisionOnEventOnEventTriggerEnter(_paying.GetComponent<Collider>()!);
        for (var i = 0; i < 120; i++) PayingFrame();
        for (var i = 0; i < 240; i++) WaveFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => _engine.Dispose();

    /// <summary>A frame of 1/60 s while the tile is being paid for; it never runs out of count or wood.</summary>
    [Benchmark]
    public void PayingFrame()
    {
        if (_paying.CountResource < 10) _paying.CountResource = 120;
        _bank.Wood = 1000;
        _engine.Frames();
    }

    /// <summary>A frame of 1/60 s of the build wave, which starts again once it has played out.</summary>
    [Benchmark]
    public void WaveFrame()
    {
        if (_waveFrame++ % 90 == 0) _building.BuildToMove(true);
        _engine.Frames();
    }

    private TileBuild Tile(string name, Transform canvas, Vector3 at)
    {
        var tileObject = new GameObject(name);
        tileObject.Transform.Position = at;
        var buildObject = new GameObject(name + "_Build", tileObject.Transform);
        buildObject.SetActive(false);
        var tile = buildObject.AddComponent<TileBuild>();
        var trigger = buildObject.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        tile._costBuild = new DropItems { ResourceType = EResourceType.Wood, Count = 0 };
        tile._preloadState = BuildState.Lock;
        tile._delayOpen = 0.06f;
        tile._durationOpen = 0.45f;
        tile._durationBuild = 0.18f;
        tile._offsetStartPoint = new Vector3(0f, 2.2f, -0.6f);
        tile._targetScale = new Vector3(1.15f);
        for (var i = 0; i < Parts; i++)
        {
            var part = new GameObject("Timber_" + i, tileObject.Transform).Transform;
            part.LocalPosition = new Vector3(-1f + i / (float)Parts * 2f, 0.2f, 0f);
            tile._parts.Add(part);
        }
        tile.ConvertToData();

        var badge = new GameObject(name + "_Badge", canvas);
        badge.AddComponent<RectTransform>();
        var view = badge.AddComponent<BuildCostView>();
        view._panelEffect = new GameObject("Panel", badge.Transform).AddComponent<RectTransform>();
        view._textCountResource = view._panelEffect.GameObject.AddComponent<Text>();
        view._backGround = view._panelEffect.GameObject.AddComponent<Image>();
        view._imageProgress = new GameObject("Fill", view._panelEffect.Transform).AddComponent<Image>();
        view._imageProgress.GameObject.AddComponent<RectTransform>();
        view._duration = 0.04f;
        view._sizePush = new Vector3(1.14f);
        tile._costView = view;
        tile.Construct(_bank, new GameObject("GameSave").AddComponent<Game.Scripts.Saves.GameSave>());
        buildObject.SetActive(true);
        return tile;
    }

    private sealed class Spawner : IPlayerSpawnService
    {
        private Action<EPlayerStates, EntityPlayer>? _listeners;
        public void AddListener(Action<EPlayerStates, EntityPlayer> actionSpawn) => _listeners += actionSpawn;
        public void RemoveListener(Action<EPlayerStates, EntityPlayer> actionSpawn) => _listeners -= actionSpawn;
        public void Spawn(EntityPlayer player) => _listeners?.Invoke(EPlayerStates.SpawnPlayer, player);
    }
}
