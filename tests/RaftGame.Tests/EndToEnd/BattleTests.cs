using Engine.Input;
using Engine.Objects;
using Game.Scripts.BattleMode;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.UI.WindowManager.Windows;
using RaftGame.Tests.Support;

namespace RaftGame.Tests.EndToEnd;

/// <summary>
/// Whole battles in the shipped game: a new game's first level, moved on to day 1 with the debug key A, shows the
/// fight button; the pistol alone sinks the first enemy raft, or the player falls on its raft.
/// </summary>
public sealed class BattleTests : HeadlessGameTest
{
    /// <summary>A battle's buttons are tapped: the finger stays down for one frame.</summary>
    private const int TapFrames = 1;

    private readonly List<BattleModeController.State> _phases = new();

    [Fact]
    public void On_day_one_the_pistol_sinks_the_first_raft_and_Continue_moves_the_save_to_day_two()
    {
        var battle = StartOnDayOne();
        Step("tap the fight button", () => Click(battle.Game.FightButton!, TapFrames));
        Assert.Equal(BattleModeController.State.СutScene, _phases[0]);
        var raft = battle.Controller.CurrentEnemy!;
        Assert.Single(raft.ActiveHumans);

        Until("the victory window", () => IsShown(battle.Complete), 60 * 30);
        Assert.Equal([BattleModeController.State.СutScene, BattleModeController.State.Start, BattleModeController.State.Result], _phases);
        Assert.Empty(raft.ActiveHumans);
        Assert.False(IsShown(battle.Windows.GetWindow<WindowResources>()!));

        Step("tap Continue", () => Click(battle.Complete._button!, TapFrames));
        Assert.Equal(BattleModeController.State.End, _phases[^1]);
        Assert.False(IsShown(battle.Complete));
        Session.Quit();
        Assert.Contains("\"CurrentDay\": \"2\"", File.ReadAllText(Path.Combine(Data, "save.json")));
    }

    [Fact]
    public void A_player_who_falls_on_the_raft_loses_the_battle_and_Continue_restarts_the_day_with_a_new_player()
    {
        var battle = StartOnDayOne();
        var spawner = Spawner!;
        var first = spawner.Player!;
        Step("tap the fight button", () => Click(battle.Game.FightButton!, TapFrames));
        Until("the start of the fight", () => _phases.Count >= 2, 60 * 5);

        // Whatever hit it, a death on the raft ends the battle at once.
        first.TakeDamage(1000f);
        Assert.Equal(BattleModeController.State.Result, _phases[^1]);
        Assert.True(IsShown(battle.Fail));
        Frames(1);
        Assert.False(EngineObject.Exists(battle.Controller.CurrentEnemy));

        var ready = new List<bool>();
        battle.Controller.OnReadyBattle += ready.Add;
        Step("tap Continue", () => Click(battle.Fail._button!, TapFrames));
        Assert.Equal(BattleModeController.State.End, _phases[^1]);
        // The restarted day's start, then the new player's raft, spawn and raft announcements.
        Assert.Equal([true, true, false, true], ready);
        Assert.NotSame(first, spawner.Player);
        Assert.NotNull(spawner.Player);
        Session.Quit();
        Assert.Contains("\"CurrentDay\": \"1\"", File.ReadAllText(Path.Combine(Data, "save.json")));
        Assert.Contains("LevelFailed", File.ReadAllText(Path.Combine(Data, "analytics.jsonl")));
    }

    private sealed record Level(BattleModeController Controller, WindowManager Windows, WindowGame Game, WindowBattleComplete Complete, WindowBattleFail Fail);

    /// <summary>A new game: the first level, key A for day 1, then the wait for the fight button.</summary>
    private Level StartOnDayOne()
    {
        Start();
        Until("the level", () => LevelIsComposed, 10);
        Frames(30);
        Step("day 1 with the debug key A", () =>
        {
            Session.Input.KeyDown(Key.A);
            Frames(1);
            Session.Input.KeyUp(Key.A);
        });
        var controller = FromLevel<BattleModeController>()!;
        controller.OnChangeState += _phases.Add;
        var windows = FromLevel<WindowManager>()!;
        var level = new Level(controller, windows, windows.GetWindow<WindowGame>()!, windows.GetWindow<WindowBattleComplete>()!, windows.GetWindow<WindowBattleFail>()!);
        var game = level.Game;
        Until("the fight button", () => game.FightButton!.GameObject.ActiveSelf, 60 * 3);
        Assert.Equal(1, controller.CurrentDay);
        return level;
    }
}
