using System.Text.Json.Nodes;
using Engine.Resources;
using Game.Scripts.BattleMode;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.UI.WindowManager.Windows;
using RaftGame.Tests.Support;

namespace RaftGame.Tests.Balance;

/// <summary>
/// The first battle of every level is won by a new player who presses the fight button and stands still on the raft,
/// the starting pistol doing all the work, with health to spare.
/// </summary>
public sealed class FirstBattleBalanceTests : HeadlessGameTest
{
    public FirstBattleBalanceTests() => FrameTime = 1f / 30f;

    public static TheoryData<string> Levels()
    {
        var list = new AssetDatabase(Path.Combine(AppContext.BaseDirectory, "Configs")).Load<BiomesConfig>(BiomesSceneManager.LevelsConfigName)!;
        return new TheoryData<string>(list.Levels.Select(l => l.Scene.NameScene));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_new_player_standing_still_wins_the_first_battle_of_the_level_with_the_starting_pistol(string level)
    {
        SaveBeforeStart(new JsonObject
        {
            ["CurrentScene"] = level,
            ["GameSaveData"] = new JsonObject { ["TutorialOne"] = "true", ["CurrentDay"] = "1" },
        });
        Start(resetSave: false);
        Until($"the saved level {level}", () => ActiveScene() == level && LevelIsComposed, 10);
        var battle = FromLevel<BattleModeController>()!;
        var windows = FromLevel<WindowManager>()!;
        var fight = windows.GetWindow<WindowGame>()!.FightButton!;
        Until("the fight button", () => fight.GameObject.ActiveInHierarchy, 90);
        Assert.Equal(1, battle.CurrentDay);
        var health = Player!.GetComponentInChildren<DamageController>()!;

        Click(fight);
        var victory = windows.GetWindow<WindowBattleComplete>()!;
        var fail = windows.GetWindow<WindowBattleFail>()!;
        var lowest = float.MaxValue;
        Until("the end of the battle", () =>
        {
            if (!health.IsDead) lowest = MathF.Min(lowest, health.CurrentHealth);
            return IsShown(victory) || IsShown(fail);
        }, 30 * 60);
        Assert.True(IsShown(victory), $"{level}: the player fell in the first battle.");
        // Won with at least a quarter of the starting health left: a new player who moves about does no worse.
        Assert.True(lowest >= health.MaxHealth / 4f, $"{level}: the player won the first battle with {lowest} of {health.MaxHealth} health.");
    }
}
