using Engine.Objects;
using Engine.UI;
using Game.Content.Templates;
using Game.Scripts.Player;
using Game.Scripts.Player.StateMachine;
using Game.Scripts.ResourceController;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.ResourceController.LocalPlayerResources;
using Game.Tests.Player;
using Game.Tests.Support;

namespace Game.Tests.Resources;

/// <summary>
/// The bank and the carried inventory as the level builds them, over a spawn service the test drives, the level's
/// windows (the counters with their texts), upgrade values the test sets and every bank event recorded.
/// </summary>
public sealed class ResourceWorld : TestWorld
{
    public ResourceWorld(float interval = 0.5f, string? storedBank = null, int capacity = 10, bool physics = false)
        : base(physics: physics)
    {
        Windows = new LevelWindows();
        if (storedBank is not null) Windows.Hub.SetData("PlayerResources", System.Text.Json.JsonDocument.Parse(storedBank).RootElement);
        Counters.coinCount = NewText("Coins");
        Counters.woodCount = NewText("Wood");
        Counters.crystalCount = NewText("Crystals");
        Upgrades.SetValue(Game.Scripts.Player.HeroPumping.Enums.EPlayerUpgradeType.Capacity, capacity);
        Carried = new PlayerResources(Spawner, Upgrades);
        Settings = new ResourceServiceSettings { DurationSpawnIcon = interval };
        Bank = new ResourceService(Windows.Manager, Windows.Hub, Spawner, Carried, Settings);
        Bank.OnEventAddResource += (kind, amount, where) => Events.Add((kind, amount, where));
    }

    public LevelWindows Windows { get; }
    public FakePlayerSpawnService Spawner => Windows.Spawner;
    public WindowResources Counters => Windows.Resources;
    public FakeUpgradeSettings Upgrades { get; } = new();
    public ResourceServiceSettings Settings { get; }
    public PlayerResources Carried { get; }
    public ResourceService Bank { get; }
    public List<(EResourceType Kind, int Amount, TypeAddResource Where)> Events { get; } = new();

    /// <summary>The bank as the save hub holds it now.</summary>
    public string SavedBank => Windows.Hub.HaveKey("PlayerResources")
        ? System.Text.Json.JsonSerializer.Serialize(Windows.Hub.GetData<Dictionary<EResourceType, int>>("PlayerResources", new()))
        : "";

    public string Counter(EResourceType kind) => kind switch
    {
        EResourceType.Coin => Counters.coinCount!.Value,
        EResourceType.Wood => Counters.woodCount!.Value,
        _ => Counters.crystalCount!.Value,
    };

    /// <summary>The level's pickup and bubble pools over this bank, with the shipped templates.</summary>
    public ResourceSpawner NewSpawner() => new(
        new ResourcesPrefabs { PrefabResource = PickupTemplate.Create(), PrefabBubble = BubbleTemplate.Create() },
        Bank, Carried, Spawner);

    /// <summary>A spawn, as the real service announces it; the new player stands on the raft.</summary>
    public EntityPlayer Spawn() => Spawner.Spawn();

    /// <summary>A spawned player that swims: its machine's current state is not the raft state.</summary>
    public EntityPlayer SpawnSwimmer()
    {
        var player = Spawn();
        var machine = new EntityStateMachine();
        machine.AddState(new Swimming(machine, player));
        player.InitState(machine);
        machine.SetState<Swimming>();
        return player;
    }

    /// <summary>Carries wood for a swimmer, as a pickup would.</summary>
    public void Carry(int wood)
    {
        Assert.True(Carried.TryAddResource(EResourceType.Wood, wood), $"{wood} wood does not fit.");
    }

    public int CarriedWood => Carried.TryGetResources(EResourceType.Wood, out var n) ? n : 0;

    /// <summary>Runs frames for <paramref name="seconds"/> of game time at 60 frames a second.</summary>
    public void RunSeconds(float seconds) => Frames((int)MathF.Round(seconds * 60f));

    public override void Dispose()
    {
        Bank.Dispose();
        Carried.Dispose();
        base.Dispose();
    }

    private Text NewText(string name) => new GameObject(name, Counters.content!.Transform).AddComponent<Text>();

    private sealed class Swimming(EntityStateMachine machine, EntityPlayer player) : EntityState(machine, player);
}
