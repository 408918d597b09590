using Engine.Objects;
using Game.Content.Templates.Crew;
using Game.Scripts.CameraSystem;
using Game.Scripts.Raft;
using Engine.UI;
using Game.Scripts.BattleMode;
using Game.Scripts.Joystick.Extras;
using Game.Scripts.Quest.Interfaces;
using Game.Scripts.Saves;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.UI.WindowManager.Windows;

namespace Game.Tests.Support;

/// <summary>
/// The level's windows as a test needs them: each with a background, a content rectangle and its buttons,
/// registered in a window manager, with the day controller, a quest gate and a spawn service the test drives.
/// </summary>
public sealed class LevelWindows
{
    public LevelWindows(int day = 0)
    {
        Hub = SaveHub.Open();
        Hub.SetData("CurrentDay", day);
        Days = new DayController(Hub);
        Game = New<WindowGame>();
        Game.fightButton = NewButton(Game, "Fight");
        Settings = New<WindowSettings>();
        Settings.ContentSettings = new GameObject("Rows", Settings.content!.Transform).AddComponent<RectTransform>();
        Settings._textVersion = new GameObject("Version", Settings.content.Transform).AddComponent<Text>();
        Exit = New<WindowExitGame>();
        Complete = New<WindowBattleComplete>();
        Complete._button = NewButton(Complete, "Continue");
        Fail = New<WindowBattleFail>();
        Fail._button = NewButton(Fail, "Continue");
        DayWindow = New<WindowDayProgress>();
        Resources = New<WindowResources>();
        Manager = new WindowManager([Game, Settings, Exit, Complete, Fail, DayWindow, Resources]);
        Complete.Construct(Days);
        Fail.Construct(Days);
    }

    public GameSave Hub { get; }
    public DayController Days { get; }
    public WindowManager Manager { get; }
    public WindowGame Game { get; }
    public WindowSettings Settings { get; }
    public WindowExitGame Exit { get; }
    public WindowBattleComplete Complete { get; }
    public WindowBattleFail Fail { get; }
    public WindowDayProgress DayWindow { get; }
    public WindowResources Resources { get; }
    public FakePlayerSpawnService Spawner { get; } = new();
    public FakeQuestService Quest { get; } = new();

    private CameraService? _cameras;
    private RaftConstructor? _raft;

    /// <summary>The level's player and focus cameras under a camera service.</summary>
    public CameraService Cameras => _cameras ??= BattleLevel.NewCameras();

    /// <summary>A built raft of five tiles centred on the origin: its left edge is at x = -5.</summary>
    public RaftConstructor Raft => _raft ??= BattleLevel.NewRaft(5);

    /// <summary>Battle mode injected as the level injects it, with one day-1 set of a lone brawler unless told.</summary>
    public BattleModeController NewBattleMode(EnemySets? sets = null, bool withSets = true)
    {
        var battle = new GameObject("BattleMode").AddComponent<BattleModeController>();
        battle._playerRaft = Raft;
        battle._enemySets = withSets ? sets ?? BattleLevel.Sets(BattleLevel.Set(1, BattleLevel.Skiff(), CrewKinds.BrawlerName)) : null;
        battle.Init(Manager, Cameras, null!, Days, Spawner, null!);
        return battle;
    }

    /// <summary>Injects the HUD with battle mode and the quest gate.</summary>
    public void InjectGame(BattleModeController battle) => Game.Init(new InputSingleton(), battle, Quest);

    public static bool IsShown(UIWindow window) => window.backGround!.Enabled && window.content!.Transform.LocalScale.X == 1f;

    private static T New<T>() where T : UIWindow, new()
    {
        var go = new GameObject(typeof(T).Name);
        var window = go.AddComponent<T>();
        window.backGround = go.AddComponent<Image>();
        window.content = new GameObject("Content", go.Transform).AddComponent<RectTransform>();
        return window;
    }

    private static Button NewButton(UIWindow window, string name) =>
        new GameObject(name, window.content!.Transform).AddComponent<Button>();
}

/// <summary>A quest gate the test opens and closes by hand.</summary>
public sealed class FakeQuestService : IQuestService
{
    public event Action<bool>? OnStatusChanged;

    public int ListenerCount => OnStatusChanged?.GetInvocationList().Length ?? 0;

    public void SetButtonReady(bool value) => OnStatusChanged?.Invoke(value);
}
