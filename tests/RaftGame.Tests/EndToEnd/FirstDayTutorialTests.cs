using System.Numerics;
using System.Text.Json;
using Engine.App;
using Engine.Injection;
using Engine.Objects;
using Engine.Scenes;
using Engine.UI;
using Game.Scripts.BattleMode;
using Game.Scripts.CollectingResources;
using Game.Scripts.Player;
using Game.Scripts.Player.Spawners;
using Game.Scripts.Raft;
using Game.Scripts.Raft.BuildSystem;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.UI.WindowManager.Windows;

namespace RaftGame.Tests.EndToEnd;

/// <summary>
/// A new player from the intro's tap through the whole first-day tutorial and its fight button to the victory over
/// the first enemy crew, as a player plays it.
/// </summary>
public class FirstDayTutorialTests : IDisposable
{
    private const float FrameTime = 1f / 30f;
    private const float PressX = 270f;
    private const float PressY = 560f;
    private const float Reach = 110f;

    private readonly string _data = Directory.CreateTempSubdirectory("raftgame-firstday-").FullName;
    private readonly List<EPlayerStates> _states = new();

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void A_new_player_sails_dives_collects_climbs_builds_wins_the_first_battle_and_the_tutorial_never_runs_again()
    {
        using (var session = NewSession())
        {
            session.Boot();
            Run(session, 60);
            Tap(session, PressX, 260f);
            RunUntil(session, () => SceneManager.Current.ActiveScene?.Name == "SummerLevel" && Container() is not null, 300, "The next level");
            var spawner = (PlayerSpawner)Container()!.Resolve<IPlayerSpawnService>();
            RunUntil(session, () => spawner.Player is not null, 30, "The spawn");
            spawner.AddListener((state, _) => _states.Add(state));
            var tutorial = Find<MonoTutorialOne>()!;
            var logs = tutorial.collectables;
            // Only tiles of the walkable front row, beside the starting raft, are offered.
            Assert.NotEmpty(tutorial._tilesBuild);
            Assert.All(tutorial._tilesBuild, t => Assert.True(MathF.Abs(t.Transform.Parent!.Position.Z) < 0.5f, t.Name));
            Run(session, 20);

            // Into the water off the right end, then to each log in turn and back under the raft.
            Steer(session, () => spawner.Player!.Position + new Vector3(3f, 0f, 0f), () => _states.Contains(EPlayerStates.PlayerInWater), 300, "The dive");
            foreach (var log in logs)
                Steer(session, () => log.Exists() ? log.Transform.Position : spawner.Player!.Position, () => !log.Exists(), 600, $"Collecting {log.Name}");
            var raft = Find<RaftConstructor>()!;
            Steer(session, () => new Vector3(raft.GetRightRaftPosition().X - 2f, 0.5f, 0f), () => _states.LastOrDefault() == EPlayerStates.PlayerInRaft, 600, "The climb back");
            Release(session);

            // Stand inside the offered tile's trigger until it is paid for.
            var tile = tutorial.OfferedTile!;
            Assert.NotNull(tile);
            Run(session, 60);
            var left = tile.Transform.Position.X < spawner.Player!.Position.X;
            var stop = left ? raft.GetLeftRaftPosition().X + 0.9f : raft.GetRightRaftPosition().X - 0.9f;
            Steer(session, () => new Vector3(stop, spawner.Player!.Position.Y, 0f), () => MathF.Abs(spawner.Player!.Position.X - stop) < 0.4f, 300, "The walk to the offered tile");
            Release(session);
            RunUntil(session, () => tile.State == BuildState.UnLock, 300, $"Paying for the tile (player at {spawner.Player!.Position})");

            // The fight button shows and the cursor taps it; a press ends the tutorial.
            RunUntil(session, () => tutorial.fightButton!.GameObject.ActiveInHierarchy, 60, "The fight button");
            Tap(session, PressX, 180f);
            RunUntil(session, () => !tutorial.Exists(), 10, "The end of the tutorial");

            // The first battle follows at once: the pistol alone must clear the enemy crew before it reaches the player.
            var battle = Container()!.Resolve<BattleModeController>();
            var victory = Container()!.Resolve<WindowManager>().GetWindow<WindowBattleComplete>()!;
            var crew = battle.CurrentEnemy!.ActiveHumans;
            Assert.NotEmpty(crew);
            RunUntil(session, () => IsShown(victory), 30 * 30, "The victory window");
            Assert.Empty(crew);
            Assert.NotNull(spawner.Player);
            session.Quit();
        }

        var steps = Steps();
        // The intro starts its step at each of the first spawn's three announcements; the sail tap completes it.
        Assert.Equal(["start 0", "start 0", "start 0", "complete", "start 1", "complete", "start 2", "complete", "start 3", "complete", "start 4", "complete"],
            steps);
        Assert.Contains("\"TutorialOne\": \"true\"", File.ReadAllText(Path.Combine(_data, "save.json")));

        using (var again = NewSession())
        {
            again.Boot();
            RunUntil(again, () => Container() is not null, 10, "The level");
            Run(again, 10);
            Assert.Null(Find<MonoTutorialOne>());
            again.Quit();
        }
        Assert.Equal(steps.Count, Steps().Count);
    }

    private GameSession NewSession() => new(new RuntimeOptions { DataDirectory = _data, Headless = true, LogToConsole = false });

    private List<string> Steps() => File.ReadAllLines(Path.Combine(_data, "analytics.jsonl"))
        .Select(l => JsonDocument.Parse(l).RootElement)
        .Where(e => e.GetProperty("call").GetString()!.StartsWith("TutorialStep"))
        .Select(e => e.TryGetProperty("step", out var step) ? $"start {step.GetInt32()}" : "complete")
        .ToList();

    private static bool IsShown(UIWindow window) =>
        window.content!.Transform.LocalScale == Vector3.One && (window.backGround is null || window.backGround.Enabled);

    private static DiContainer? Container() => SceneManager.Current.ActiveScene?.FindFirst<SceneContext>(includeInactive: true)?.Container;

    private static T? Find<T>() where T : Component => SceneManager.Current.ActiveScene?.FindFirst<T>(includeInactive: true);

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
        Assert.Fail($"{what} did not happen within {limit} frames.");
    }

    private static void Tap(GameSession session, float x, float y)
    {
        session.Input.PointerMove(x, y);
        session.Input.PointerDown(x, y);
        session.Frame(FrameTime);
        session.Input.PointerUp(x, y);
        session.Frame(FrameTime);
    }

    private bool _pressed;

    /// <summary>Holds the stick toward the target each frame until <paramref name="done"/>.</summary>
    private void Steer(GameSession session, Func<Vector3> target, Func<bool> done, int limit, string what)
    {
        if (!_pressed)
        {
            session.Input.PointerMove(PressX, PressY);
            session.Input.PointerDown(PressX, PressY);
            session.Frame(FrameTime);
            _pressed = true;
        }
        var player = (PlayerSpawner)Container()!.Resolve<IPlayerSpawnService>();
        for (var i = 0; i < limit; i++)
        {
            if (done()) return;
            var to = target() - (player.Player?.Position ?? Vector3.Zero);
            var flat = new Vector2(to.X, to.Y);
            var step = flat.LengthSquared() > 1e-4f ? Vector2.Normalize(flat) * Reach : Vector2.Zero;
            session.Input.PointerMove(PressX + step.X, PressY + step.Y);
            session.Frame(FrameTime);
        }
        Assert.Fail($"{what} did not happen within {limit} frames (player at {player.Player?.Position}).");
    }

    private void Release(GameSession session)
    {
        if (!_pressed) return;
        session.Input.PointerUp(PressX, PressY);
        session.Frame(FrameTime);
        _pressed = false;
    }
}
