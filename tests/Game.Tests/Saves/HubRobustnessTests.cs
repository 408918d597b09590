/*
 * Feeds the save hub stored values that its readers cannot use and checks that the game carries on
 * with defaults. Each case writes a raw map to the store before the hub opens, then reads the key
 * through the class the game uses for it. The bad value must end up in a side file with a single
 * warning, and its neighbours must stay readable. A separate case holds the day counter at its
 * upper limit.
 */
using System.Text.Json.Nodes;
using Engine.Logging;
using Engine.Objects;
using Engine.Resources;
using Engine.Saving;
using Game.Scripts.Player.HeroPumping;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.ResourceController.Enums;
using Game.Scripts.Saves;
using Game.Tests.Support;

namespace Game.Tests.Saves;

public class HubRobustnessTests
{
    private static GameSave NewHub() => SaveHub.Open();

    /// <summary>
    /// Writes the map past the hub, so values may be of a form that the hub itself would not store,
    /// such as a bare number or null. Call it before NewHub, which is to find the values already
    /// there.
    /// </summary>
    private static void StoreMap(TestWorld world, params (string Key, JsonNode? Value)[] values)
    {
        var map = new JsonObject();
        foreach (var (key, value) in values) map[key] = value;
        world.Store.Save(KeyedSavePreset.StorageKey, map);
    }

    private static Dictionary<string, string> StoredMap(TestWorld world) =>
        new SaveStore(world.Store.FilePath).Load(KeyedSavePreset.StorageKey, new Dictionary<string, string>());

    /// <summary>
    /// Each row names the reader, the key and the stored value. Some values parse but still count
    /// as bad: -1 and 2147483647 lie outside the days the game counts, the number 3 is not held as
    /// text, and the upgrades either lack entries or carry the unknown key 7.
    /// </summary>
    public static TheoryData<string, string, JsonNode?> BadValues => new()
    {
        { "day", "CurrentDay", "abc" },
        { "day", "CurrentDay", "" },
        { "day", "CurrentDay", "1.5" },
        { "day", "CurrentDay", "null" },
        { "day", "CurrentDay", "1e400" },
        { "day", "CurrentDay", "-1" },
        { "day", "CurrentDay", "2147483647" },
        { "day", "CurrentDay", 3 },
        { "day", "CurrentDay", null },
        { "music", "GameMusic", "1" },
        { "upgrades", "PlayerUpgrades", "{\"Capacity\":" },
        { "upgrades", "PlayerUpgrades", "{\"Capacity\":2}" },
        { "upgrades", "PlayerUpgrades", "{\"Capacity\":1,\"MaxDepth\":1,\"MaxHealth\":1,\"FishLevel\":1,\"RaftSpeed\":1,\"WaterSpeed\":1,\"7\":1}" },
        { "upgrades", "PlayerUpgrades", "null" },
        { "bank", "PlayerResources", "{\"Gold\":1}" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_value_that_does_not_read_is_copied_aside_with_its_key_and_read_as_its_default_with_one_warning(string reader, string key, JsonNode? stored)
    {
        using var world = new TestWorld();
        StoreMap(world, (key, stored), ("TutorialOne", "true"));
        var hub = NewHub();

        object first = Read(world, hub, reader);
        // The second read must give the same default without another warning or a second side
        // file.
        object again = Read(world, hub, reader);

        // These are the readers' defaults: music on, upgrade level 1, and 0 for both the day and
        // the coins.
        object expected = reader == "music" ? true : reader == "upgrades" ? 1 : 0;
        Assert.Equal(expected, first);
        Assert.Equal(expected, again);
        Assert.True(hub.GetData("TutorialOne", false));
        Assert.Single(world.Logs.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains($"'{key}'"));
        var aside = Assert.Single(Directory.GetFiles(world.Folder, "save.unreadable-values-*.json"));
        var kept = JsonNode.Parse(File.ReadAllText(aside))![KeyedSavePreset.StorageKey]![key]!.GetValue<string>();
        // The side file holds every value as text. A stored string is kept as it is, so abc stays
        // abc; other JSON is kept as its source text, so the number 3 becomes "3"; a null becomes
        // the word null.
        Assert.Equal(stored?.ToJsonString() is { } json && stored.GetValueKind() != System.Text.Json.JsonValueKind.String ? json : (string?)stored ?? "null", kept);

        world.Loop.SendApplicationQuit();
        // Reading a default does not set it, so after the quit the key is gone from the save and
        // not replaced by the default.
        Assert.False(StoredMap(world).ContainsKey(key));
    }

    /// <summary>Reads the value as the game's own reader of that key does.</summary>
    private static object Read(TestWorld world, GameSave hub, string reader)
    {
        switch (reader)
        {
            case "day": return new DayController(hub).CurrentDay;
            case "music": return hub.GetData("GameMusic", true);
            case "upgrades":
                // The upgrade controller needs a table, so one with only level 1 is written as a
                // config and loaded before the controller is built.
                world.WriteConfig(nameof(PlayerUpgradesConfig), "Table", """{ "LevelUpgradesPairs": [ { "Key": 1, "Value": { "Capacity": 10, "FishLevels": 1, "MaxDepth": 6, "MaxHealth": 100, "RaftSpeed": 4, "WaterSpeed": 3 } } ] }""");
                var table = AssetDatabase.Current.Load<PlayerUpgradesConfig>("Table")!;
                return new PlayerUpgradeController(table, hub, new DayController(hub)).GetLevel(EPlayerUpgradeType.Capacity);
            default: return hub.GetData(SaveConstants.PlayerResources, new Dictionary<EResourceType, int> { [EResourceType.Coin] = 0 })[EResourceType.Coin];
        }
    }

    [Fact]
    public void The_day_stops_at_the_last_day_instead_of_overflowing()
    {
        using var world = new TestWorld();
        // Starts on the last day itself, so one completed day would step past the limit; the day
        // must stay and the log must say so.
        StoreMap(world, ("CurrentDay", DayController.MaxDay.ToString()));
        var days = new DayController(NewHub());

        days.CompleteDay();

        Assert.Equal(DayController.MaxDay, days.CurrentDay);
        Assert.Contains(world.Logs.Lines, l => l.Message == "Day 1,000,000 is the last day the game counts; it is played again.");
    }
}
