using System.Numerics;
using System.Text.Json;
using Engine.Navigation;
using Engine.Objects;
using Engine.Physics;
using Game.Content.Templates;
using Game.Content.Templates.Fish;
using Game.Scripts.DamageEffector;
using Game.Scripts.DamageEffector.Data;
using Game.Scripts.GameConstants;
using Game.Scripts.NPC;
using Game.Scripts.NPC.Fish;
using Game.Scripts.NPC.Fish.Configs;
using Game.Scripts.NPC.Interface;
using Game.Scripts.NPC.Spawners;
using Game.Scripts.Player.EntityGame;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.ResourceController;
using Game.Scripts.ResourceController.LocalPlayerResources;
using Game.Tests.Support;

namespace Game.Tests.Fish;

/// <summary>
/// The level's fish as the game builds them, in a small sea with physics: the fish template, a habitat, the
/// fish's water, a spawner, the bank and the carried load, the day controller and upgrade levels the test sets.
/// Frames are 0.02 s, one physics step each, unless told.
/// </summary>
public sealed class FishWorld : TestWorld
{
    public static readonly Template<BaseFish> Template = FishTemplate.Create();

    public FishWorld(int day = 0, float frameTime = 0.02f)
        : base(physics: true, frameTime: frameTime)
    {
        // The fish level as the first day start leaves it: day 0.
        Upgrades.SetLevel(Game.Scripts.Player.HeroPumping.Enums.EPlayerUpgradeType.FishLevel, 0);
        Game.Content.Scenes.FishLayers.Apply(Physics);
        Windows = new LevelWindows(day);
        Carried = new PlayerResources(Windows.Spawner, Upgrades);
        Bank = new ResourceService(Windows.Manager, Windows.Hub, Windows.Spawner, Carried, new ResourceServiceSettings { DurationSpawnIcon = 0.2f });
        Habitat = new GameObject("Habitat").AddComponent<FishHabitat>();
        Habitat.Transform.Position = new Vector3(0f, -8f, 0f);
        Navigation = new GameObject("Water").AddComponent<NavigationSurface>();
        Navigation.Min = new Vector2(-60f, -20f);
        Navigation.Max = new Vector2(60f, 0f);
        Navigation.CellSize = 0.5f;
        Navigation.ObstacleLayers = 1 << GameLayers.Raft;
        Spawner = new GameObject("FishSpawner").AddComponent<FishSpawner>();
        Spawner._habitat = Habitat;
        Spawner._navigation = Navigation;
        DeadEffects = new DeadEffectSpawner(new DeadEffectsData { PrefabDead = DeathEffectTemplate.Create() });
    }

    public new PhysicsWorld Physics => base.Physics!;
    public LevelWindows Windows { get; }
    public FakeUpgradeSettings Upgrades { get; } = new(FakeUpgradeSettings.DefaultRow with { MaxDepth = 1f, MaxHealth = 1f, RaftSpeed = 1f, WaterSpeed = 1f });
    public PlayerResources Carried { get; }
    public ResourceService Bank { get; }
    public FishHabitat Habitat { get; }
    public NavigationSurface Navigation { get; }
    public FishSpawner Spawner { get; }
    public DeadEffectSpawner DeadEffects { get; }

    public static FishData Record(int level, float heals = 1f, float idle = 1f, float speed = 2f, params DropItems[] drops) => new()
    {
        Level = level,
        Heals = heals,
        SpeedMove = speed,
        SpeedRotate = 360f,
        DistanceUpdatePatch = 0.3f,
        TimeStayIdle = idle,
        DropItemsList = drops.ToList(),
    };

    /// <summary>A fish of the template at <paramref name="at"/>, set up as the spawner sets up its fish, idle.</summary>
    public BaseFish Fish(FishData data, Vector3 at)
    {
        var fish = Template.Instantiate(at, Quaternion.Identity);
        fish.Initialize(data, Habitat);
        fish.ComponentsFish.PathAgent!.Surface = Navigation;
        var machine = Spawner.CreateStateMachine(fish);
        Spawner.SetDefaultState(machine, fish);
        return fish;
    }

    /// <summary>Gives the spawner its services and the table, as the level's container does.</summary>
    public void StartSpawner(string tableJson, params FishData[] records)
    {
        var config = new GeneralFishConfig { FishData = records, FishPrefab = Template };
        var table = JsonSerializer.Deserialize<FishInBiomes>(tableJson, Engine.Resources.StrictJson.Options)!;
        table.FishConfig = config;
        Spawner._fishInBiome = table;
        Spawner.Construct(Windows.Days, null!, null!, DeadEffects, Upgrades, Bank);
    }

    /// <summary>A character with a solid body on the player's layer, reporting <paramref name="space"/>.</summary>
    public Swimmer Character(Vector3 at, LocationSpace space)
    {
        var go = new GameObject("Swimmer") { Layer = GameLayers.Player };
        go.Transform.Position = at;
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        go.AddComponent<SphereCollider>().Radius = 0.3f;
        var swimmer = go.AddComponent<Swimmer>();
        swimmer.Where = space;
        return swimmer;
    }

    public override void Dispose()
    {
        Bank.Dispose();
        Carried.Dispose();
        base.Dispose();
    }

    /// <summary>Stands in for the player: an entity that says where it is.</summary>
    public sealed class Swimmer : Entity, ISpace
    {
        public LocationSpace Where { get; set; }

        public override LocationSpace Space => Where;
    }
}
