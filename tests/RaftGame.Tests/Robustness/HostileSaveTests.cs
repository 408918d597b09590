/*
 * Starts the headless game from a save written beforehand, then checks both what the level plays
 * with and what was copied aside. Each test builds the save as JSON, whose upgrades and bank are
 * themselves JSON text inside string values, and must write it before the start, which is told not
 * to reset it. After the level is composed, the tests compare the services' values or the active
 * scene, and read the single copy in the data folder. Two of them also go on into a battle, to
 * show that the corrected values can be played.
 */
using System.Text.Json.Nodes;
using Game.Scripts.BattleMode;
using Game.Scripts.Player.HeroPumping.Enums;
using Game.Scripts.Player.HeroPumping.Interfaces;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.UI.WindowManager.Windows;
using RaftGame.Tests.Support;

namespace RaftGame.Tests.Robustness;

/// <summary>
/// A save whose values read but lie outside what the game can play with (an upgrade level past the table, a level
/// the list does not have) starts a playable game from the nearest playable value, and keeps a copy of what it replaced.
/// </summary>
public sealed class HostileSaveTests : HeadlessGameTest
{
    private const int LastUpgradeLevel = 30;

    /// <summary>
    /// 31 is one past the last row, the closest bad value for each kind; 1,000,000 checks that the
    /// distance past the table makes no difference.
    /// </summary>
    public static TheoryData<string, int> LevelsPastTheTable => new()
    {
        { "MaxHealth", 31 }, { "Capacity", 31 }, { "MaxDepth", 31 }, { "RaftSpeed", 31 }, { "WaterSpeed", 31 }, { "FishLevel", 31 },
        { "MaxHealth", 1_000_000 },
    };

    [Theory]
    [MemberData(nameof(LevelsPastTheTable))]
    public void An_upgrade_level_past_the_table_plays_as_the_last_row_and_the_saved_levels_are_copied_aside(string kind, int level)
    {
        // Only the kind under test is out of range; the others stay at 1, so a failure points to
        // that kind.
        var levels = new JsonObject { ["Capacity"] = 1, ["MaxDepth"] = 1, ["MaxHealth"] = 1, ["RaftSpeed"] = 1, ["WaterSpeed"] = 1, ["FishLevel"] = 1 };
        levels[kind] = level;
        var saved = levels.ToJsonString();
        StartFrom("SummerLevel", saved);

        Until("the level", () => ActiveScene() == "SummerLevel" && LevelIsComposed, 10);
        var upgrades = FromLevel<IPlayerUpgradeSettings>()!;
        Assert.Equal(LastUpgradeLevel, upgrades.GetLevel(Enum.Parse<EPlayerUpgradeType>(kind)));
        FightStarts();
        // Compared as text, so the copy must hold the upgrades exactly as saved, with 31 and not
        // the corrected 30.
        Assert.Equal(saved, Aside()["GameSaveData"]!["PlayerUpgrades"]!.GetValue<string>());
        // Read after the fight has started, so an error logged while loading or on the way into
        // battle fails the test too.
        Assert.DoesNotContain(LogLines(), l => l.Contains("Error", StringComparison.Ordinal) || l.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void A_bank_amount_the_game_cannot_hold_becomes_the_nearest_it_can_and_the_bank_is_copied_aside()
    {
        // One amount below the range, one at int.MaxValue and one in range: -5 becomes 0,
        // 2147483647 becomes MaxAmount, and 3 must come through unchanged.
        const string bank = "{\"Coin\":-5,\"Wood\":2147483647,\"Crystals\":3}";
        var hub = new JsonObject { ["TutorialOne"] = "true", ["CurrentDay"] = "1", ["PlayerResources"] = bank };
        SaveBeforeStart(new JsonObject { ["CurrentScene"] = "SummerLevel", ["GameSaveData"] = hub });
        Start(resetSave: false);

        Until("the level", () => ActiveScene() == "SummerLevel" && LevelIsComposed, 10);
        var resources = FromLevel<Game.Scripts.ResourceController.Interfaces.IResourceService>()!;
        Assert.Equal((0, ResourceService.MaxAmount, 3),
            (resources.GetValue(Game.Scripts.ResourceController.Enums.EResourceType.Coin), resources.GetValue(Game.Scripts.ResourceController.Enums.EResourceType.Wood),
             resources.GetValue(Game.Scripts.ResourceController.Enums.EResourceType.Crystals)));
        Assert.Equal(bank, Aside()["GameSaveData"]!["PlayerResources"]!.GetValue<string>());
        FightStarts();
    }

    [Fact]
    public void A_saved_level_the_list_does_not_have_starts_the_first_level_and_is_copied_aside()
    {
        StartFrom("FutureLevel", null);

        Until("the first level", () => ActiveScene() == "IntroLevel" && LevelIsComposed, 10);
        Assert.Equal("FutureLevel", Aside()["CurrentScene"]!.GetValue<string>());
        Assert.Contains(LogLines(), l => l.Contains("\"FutureLevel\" is not in the level list", StringComparison.Ordinal));
    }

    private void StartFrom(string scene, string? upgrades)
    {
        var hub = new JsonObject { ["TutorialOne"] = "true", ["CurrentDay"] = "1" };
        if (upgrades is not null) hub["PlayerUpgrades"] = upgrades;
        SaveBeforeStart(new JsonObject { ["CurrentScene"] = scene, ["GameSaveData"] = hub });
        Start(resetSave: false);
    }

    /// <summary>
    /// Fails unless exactly one copy exists, so a second copy from the same start is an error as
    /// well.
    /// </summary>
    private JsonNode Aside() => JsonNode.Parse(File.ReadAllText(Assert.Single(Directory.GetFiles(Data, "save.unreadable-values-*.json"))))!;

    private void FightStarts()
    {
        var battle = FromLevel<BattleModeController>()!;
        var phases = new List<BattleModeController.State>();
        // Subscribed before the click and kept as a list, so a Start state that has already passed
        // when the condition is checked still counts.
        battle.OnChangeState += phases.Add;
        var fight = FromLevel<WindowManager>()!.GetWindow<WindowGame>()!.FightButton!;
        Until("the fight button", () => fight.GameObject.ActiveInHierarchy, 90);
        Click(fight);
        Until("the battle starts", () => phases.Contains(BattleModeController.State.Start), 60 * 10);
    }
}
