using System.Text.Json.Nodes;
using Engine.Resources;
using Game.Scripts.BattleMode;
using Game.Scripts.Player.Damage;
using Game.Scripts.Player.HeroPumping;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.UI.WindowManager.Windows;
using RaftGame.Tests.Support;

namespace RaftGame.Tests.Balance;

/// <summary>
/// Battles a player fights standing still on the raft, the pistol doing all the work: the first battle of every
/// level is won by a new player with health to spare, and no day's battle outlasts every health upgrade.
/// </summary>
public sealed class FirstBattleBalanceTests : HeadlessGameTest
{
    private static readonly AssetDatabase Assets = new(Path.Combine(AppContext.BaseDirectory, "Configs"));

    public FirstBattleBalanceTests() => FrameTime = 1f / 30f;

    public static TheoryData<string> Levels() =>
        new(Assets.Load<BiomesConfig>(BiomesSceneManager.LevelsConfigName)!.Levels.Select(l => l.Scene.NameScene));

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_new_player_standing_still_wins_the_first_battle_of_the_level_with_the_starting_pistol(string level)
    {
        var (won, lowest, max) = Fight(level, day: 1, healthLevel: 1);
        Assert.True(won, $"{level}: the player fell in the first battle.");
        // Won with at least a quarter of the starting health left: a new player who moves about does no worse.
        Assert.True(lowest >= max / 4f, $"{level}: the player won the first battle with {lowest} of {max} health.");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_days_battle_of_the_level_is_won_standing_still_with_the_last_health_upgrade(string level)
    {
        var upgrades = Assets.Load<PlayerUpgradesConfig>("PlayerUpgradesConfig")!;
        upgrades.InitializeDictionary();
        var days = Assets.Load<EnemySets>(level)!.EnemySetPerDay.Select(s => s.DayId).ToList();
        Assert.NotEmpty(days);
        foreach (var day in days)
        {
            if (day > days[0]) Quit();
            var (won, lowest, max) = Fight(level, day, upgrades.LastLevel);
            Assert.True(won, $"{level} day {day}: a player with {max} health fell standing still (lowest {lowest}).");
        }
    }

    /// <summary>The level saved at the day with the health upgrade at a level; the fight button, then no input until a result window shows.</summary>
    private (bool Won, float Lowest, float Max) Fight(string level, int day, int healthLevel)
    {
        File.Delete(Path.Combine(Data, "save.json"));
        SaveBeforeStart(new JsonObject
        {
            ["CurrentScene"] = level,
            ["GameSaveData"] = new JsonObject
            {
                ["TutorialOne"] = "true",
                ["CurrentDay"] = day.ToString(System.Globalization.CultureInfo.InvariantCulture),
                ["PlayerUpgrades"] = new JsonObject
                {
                    ["Capacity"] = 1, ["MaxDepth"] = 1, ["MaxHealth"] = healthLevel, ["RaftSpeed"] = 1, ["WaterSpeed"] = 1, ["FishLevel"] = 1,
                }.ToJsonString(),
            },
        });
        Start(resetSave: false);
        Until($"the saved level {level}", () => ActiveScene() == level && LevelIsComposed, 10);
        var battle = FromLevel<BattleModeController>()!;
        var windows = FromLevel<WindowManager>()!;
        var fight = windows.GetWindow<WindowGame>()!.FightButton!;
        Until("the fight button", () => fight.GameObject.ActiveInHierarchy, 90);
        Assert.Equal(day, battle.CurrentDay);
        var health = Player!.GetComponentInChildren<DamageController>()!;

        Click(fight);
        var victory = windows.GetWindow<WindowBattleComplete>()!;
        var fail = windows.GetWindow<WindowBattleFail>()!;
        var lowest = float.MaxValue;
        Until($"the end of the battle of day {day}", () =>
        {
            if (!health.IsDead) lowest = MathF.Min(lowest, health.CurrentHealth);
            return IsShown(victory) || IsShown(fail);
        }, 30 * 90);
        return (IsShown(victory), lowest, health.MaxHealth);
    }
}
