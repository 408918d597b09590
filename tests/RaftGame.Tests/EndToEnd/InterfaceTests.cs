using System.Numerics;
using Engine.App;
using Engine.Input;
using Engine.Objects;
using Engine.Scenes;
using Engine.UI;
using Game.Scripts.UI.DayProgress;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.UI.WindowManager.Windows;

namespace RaftGame.Tests.EndToEnd;

public class InterfaceTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("raftgame-hud-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    private static T Find<T>() where T : Component =>
        SceneManager.Current.ActiveScene!.FindFirst<T>(includeInactive: true) ?? throw new InvalidOperationException($"No {typeof(T).Name} in the level.");

    private static bool IsShown(UIWindow window) =>
        window.content!.Transform.LocalScale == Vector3.One && (window.backGround is null || window.backGround.Enabled);

    private static void Run(GameSession session, int frames)
    {
        for (var i = 0; i < frames; i++) session.Frame(1f / 60f);
    }

    /// <summary>Presses and releases the pointer on the middle of an element, as a finger would.</summary>
    private static void Click(GameSession session, Component element)
    {
        var rect = element.GetComponent<RectTransform>()!.ScreenRect!.Value;
        var centre = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        session.Input.PointerMove(centre.X, centre.Y);
        session.Input.PointerDown(centre.X, centre.Y);
        Run(session, 2);
        session.Input.PointerUp(centre.X, centre.Y);
        Run(session, 2);
    }

    private static void Tap(GameSession session, Key key)
    {
        session.Input.KeyDown(key);
        Run(session, 1);
        session.Input.KeyUp(key);
        Run(session, 1);
    }

    [Fact]
    public void The_hud_answers_back_the_exit_prompts_close_the_settings_button_and_the_day_key()
    {
        using var session = new GameSession(new RuntimeOptions { DataDirectory = _data, Headless = true, LogToConsole = false, ResetSave = true });
        session.Boot();
        Run(session, 10);
        var hud = Find<WindowGame>();
        var exit = Find<WindowExitGame>();
        var settings = Find<WindowSettings>();
        var strip = Find<DayProgressController>();
        Assert.True(IsShown(hud));
        Assert.True(IsShown(Find<WindowDayProgress>()));
        Assert.False(IsShown(exit));
        Assert.Equal("Day 0", strip._levelText!.Value);
        Assert.Equal(2, settings.ContentSettings!.Transform.Children.Count);

        Tap(session, Key.Escape);
        Assert.True(IsShown(exit));
        Click(session, exit.content!.Transform.Find("CloseButton")!.GameObject.GetComponent<Button>()!);
        Assert.False(IsShown(exit));

        Click(session, hud.content!.Transform.Find("SettingsButton")!.GameObject.GetComponent<Button>()!);
        Assert.True(IsShown(settings));
        Click(session, settings.content!.Transform.Find("CloseButton")!.GameObject.GetComponent<Button>()!);
        Assert.False(IsShown(settings));

        Tap(session, Key.A);
        Assert.Equal("Day 1", strip._levelText.Value);
        Assert.False(Application.QuitRequested);
        session.Quit();
    }
}
