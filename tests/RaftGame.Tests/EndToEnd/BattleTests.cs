using System.Numerics;
using Engine.App;
using Engine.Input;
using Engine.Injection;
using Engine.Objects;
using Engine.Scenes;
using Engine.UI;
using Game.Scripts.BattleMode;
using Game.Scripts.Player.Spawners;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.UI.WindowManager.Windows;

namespace RaftGame.Tests.EndToEnd;

/// <summary>
/// Whole battles in the shipped game: a new game's first level, moved on to day 1 with the debug key A, shows the
/// fight button; the pistol alone sinks the first enemy raft, or the player falls on its raft.
/// </summary>
public class BattleTests : IDisposable
{
    private const float FrameTime = 1f / 60f;
    private readonly string _data = Directory.CreateTempSubdirectory("raftgame-battle-").FullName;
    private readonly List<BattleModeController.State> _phases = new();

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void On_day_one_the_pistol_sinks_the_first_raft_and_Continue_moves_the_save_to_day_two()
    {
        using var session = Start(out var battle);
        Click(session, battle.Game.FightButton!);
        Assert.Equal(BattleModeController.State.СutScene, _phases[0]);
        var raft = battle.Controller.CurrentEnemy!;
        Assert.Single(raft.ActiveHumans);

        RunUntil(session, () => IsShown(battle.Complete), 60 * 30, "The victory window");
        Assert.Equal([BattleModeController.State.СutScene, BattleModeController.State.Start, BattleModeController.State.Result], _phases);
        Assert.Empty(raft.ActiveHumans);
        Assert.False(IsShown(battle.Windows.GetWindow<WindowResources>()!));

        Click(session, battle.Complete._button!);
        Assert.Equal(BattleModeController.State.End, _phases[^1]);
        Assert.False(IsShown(battle.Complete));
        session.Quit();
        Assert.Contains("\"CurrentDay\": \"2\"", File.ReadAllText(Path.Combine(_data, "save.json")));
    }

    [Fact]
    public void A_player_who_falls_on_the_raft_loses_the_battle_and_Continue_restarts_the_day_with_a_new_player()
    {
        using var session = Start(out var battle);
        var spawner = (PlayerSpawner)battle.Container.Resolve<IPlayerSpawnService>();
        var first = spawner.Player!;
        Click(session, battle.Game.FightButton!);
        RunUntil(session, () => _phases.Count >= 2, 60 * 5, "The start of the fight");

        // Whatever hit it, a death on the raft ends the battle at once.
        first.TakeDamage(1000f);
        Assert.Equal(BattleModeController.State.Result, _phases[^1]);
        Assert.True(IsShown(battle.Fail));
        session.Frame(FrameTime);
        Assert.False(EngineObject.Exists(battle.Controller.CurrentEnemy));

        var ready = new List<bool>();
        battle.Controller.OnReadyBattle += ready.Add;
        Click(session, battle.Fail._button!);
        Assert.Equal(BattleModeController.State.End, _phases[^1]);
        // The restarted day's start, then the new player's raft, spawn and raft announcements.
        Assert.Equal([true, true, false, true], ready);
        Assert.NotSame(first, spawner.Player);
        Assert.NotNull(spawner.Player);
        session.Quit();
        Assert.Contains("\"CurrentDay\": \"1\"", File.ReadAllText(Path.Combine(_data, "save.json")));
        Assert.Contains("LevelFailed", File.ReadAllText(Path.Combine(_data, "analytics.jsonl")));
    }

    private sealed record Level(DiContainer Container, BattleModeController Controller, WindowManager Windows, WindowGame Game, WindowBattleComplete Complete, WindowBattleFail Fail);

    /// <summary>A new game: the first level, key A for day 1, then the wait for the fight button.</summary>
    private GameSession Start(out Level level)
    {
        var session = new GameSession(new RuntimeOptions { DataDirectory = _data, Headless = true, LogToConsole = false, ResetSave = true });
        session.Boot();
        RunUntil(session, () => Container() is not null, 10, "The level");
        Run(session, 30);
        session.Input.KeyDown(Key.A);
        session.Frame(FrameTime);
        session.Input.KeyUp(Key.A);
        var container = Container()!;
        var controller = container.Resolve<BattleModeController>();
        controller.OnChangeState += _phases.Add;
        var windows = container.Resolve<WindowManager>();
        level = new Level(container, controller, windows, windows.GetWindow<WindowGame>()!, windows.GetWindow<WindowBattleComplete>()!, windows.GetWindow<WindowBattleFail>()!);
        var game = level.Game;
        RunUntil(session, () => game.FightButton!.GameObject.ActiveSelf, 60 * 3, "The fight button");
        Assert.Equal(1, controller.CurrentDay);
        return session;
    }

    private static DiContainer? Container() =>
        SceneManager.Current.ActiveScene?.FindFirst<SceneContext>(includeInactive: true)?.Container;

    private static bool IsShown(UIWindow window) =>
        window.content!.Transform.LocalScale == Vector3.One && (window.backGround is null || window.backGround.Enabled);

    private static void Run(GameSession session, int frames)
    {
        for (var i = 0; i < frames; i++) session.Frame(FrameTime);
    }

    private static void RunUntil(GameSession session, Func<bool> done, int limit, string what)
    {
        for (var i = 0; i < limit; i++)
        {
            if (done()) return;
            session.Frame(FrameTime);
        }
        Assert.Fail($"{what} did not come within {limit} frames.");
    }

    /// <summary>Presses and releases the pointer on the middle of an element, as a finger would.</summary>
    private static void Click(GameSession session, Component element)
    {
        var rect = element.GetComponent<RectTransform>()!.ScreenRect!.Value;
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        session.Input.PointerMove(centre.X, centre.Y);
        session.Input.PointerDown(centre.X, centre.Y);
        session.Frame(FrameTime);
        session.Input.PointerUp(centre.X, centre.Y);
        session.Frame(FrameTime);
    }
}
