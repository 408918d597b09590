using Engine.Objects;
using Engine.Resources;
using Game.Scripts.Player.HeroPumping;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.Saves;
using Game.Tests.Support;

namespace Game.Tests.HeroPumping;

/// <summary>A test world with a save hub, a day controller and an upgrade table read from JSON.</summary>
internal sealed class UpgradeWorld : TestWorld
{
    public UpgradeWorld(int rows = 5, int savedDay = 0, Dictionary<EPlayerUpgradeType, int>? savedLevels = null, int[]? keys = null)
    {
        Hub = SaveHub.Open();
        if (savedDay != 0) Hub.SetData(SaveConstants.CurrentDay, savedDay);
        if (savedLevels is not null) Hub.SetData(SaveConstants.PlayerUpgrades, savedLevels);
        var rowKeys = keys ?? Enumerable.Range(1, rows).ToArray();
        var pairs = string.Join(",\n", rowKeys.Select((key, index) => Row(key, index)));
        WriteConfig(nameof(PlayerUpgradesConfig), "Table", $$"""{ "LevelUpgradesPairs": [{{pairs}}] }""");
        Table = AssetDatabase.Current.Load<PlayerUpgradesConfig>("Table")!;
        Days = new DayController(Hub);
        Upgrades = new PlayerUpgradeController(Table, Hub, Days);
        Upgrades.OnUpgrade += Raised.Add;
    }

    public GameSave Hub { get; }
    public PlayerUpgradesConfig Table { get; }
    public DayController Days { get; }
    public PlayerUpgradeController Upgrades { get; }

    /// <summary>Every kind the controller announced, in order.</summary>
    public List<EPlayerUpgradeType> Raised { get; } = new();

    /// <summary>The levels as the save hub holds them; null when none were stored.</summary>
    public Dictionary<EPlayerUpgradeType, int>? Saved => Hub.GetData<Dictionary<EPlayerUpgradeType, int>?>(SaveConstants.PlayerUpgrades, null);

    /// <summary>The values of a row: Capacity 10 x level, FishLevels the row's position, floats from the key.</summary>
    public static string Row(int key, int index) =>
        $$"""{ "Key": {{key}}, "Value": { "Capacity": {{Math.Max(key, 1) * 10}}, "FishLevels": {{index + 1}}, "MaxDepth": {{key}}.5, "MaxHealth": {{Math.Max(key, 1) * 100}}, "RaftSpeed": {{key}}.25, "WaterSpeed": {{key}}.75 } }""";

    public static Dictionary<EPlayerUpgradeType, int> Levels(int capacity = 1, int maxDepth = 1, int maxHealth = 1, int raftSpeed = 1, int waterSpeed = 1, int fishLevel = 1) => new()
    {
        [EPlayerUpgradeType.Capacity] = capacity,
        [EPlayerUpgradeType.MaxDepth] = maxDepth,
        [EPlayerUpgradeType.MaxHealth] = maxHealth,
        [EPlayerUpgradeType.RaftSpeed] = raftSpeed,
        [EPlayerUpgradeType.WaterSpeed] = waterSpeed,
        [EPlayerUpgradeType.FishLevel] = fishLevel,
    };

    public override void Dispose()
    {
        Upgrades.Dispose();
        base.Dispose();
    }
}
