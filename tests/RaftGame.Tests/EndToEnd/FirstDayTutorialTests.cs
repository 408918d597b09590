using System.Numerics;
using Engine.Objects;
using Game.Scripts.BattleMode;
using Game.Scripts.Player.Spawners;
using Game.Scripts.Raft;
using Game.Scripts.Raft.BuildSystem;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.UI.WindowManager.Windows;
using RaftGame.Tests.Support;

namespace RaftGame.Tests.EndToEnd;

/// <summary>
/// A new player from the intro's tap through the whole first-day tutorial and its fight button to the victory over
/// the first enemy crew, as a player plays it.
/// </summary>
public sealed class FirstDayTutorialTests : HeadlessGameTest
{
    private readonly List<EPlayerStates> _states = new();

    public FirstDayTutorialTests()
    {
        FrameTime = 1f / 30f;
        StickCentre = new Vector2(PressX, 560f);
    }

    [Fact]
    public void A_new_player_sails_dives_collects_climbs_builds_wins_the_first_battle_and_the_tutorial_never_runs_again()
    {
        Start(resetSave: false);
        Frames(60);
        Tap(PressX, SailY);
        Until("the next level", () => ActiveScene() == "SummerLevel" && LevelIsComposed, 300);
        var spawner = Spawner!;
        Until("the spawn", () => spawner.Player is not null, 30);
        spawner.AddListener((state, _) => _states.Add(state));
        var tutorial = Find<MonoTutorialOne>()!;
        var logs = tutorial.collectables;
        // Only tiles of the walkable front row, beside the starting raft, are offered.
        Assert.NotEmpty(tutorial._tilesBuild);
        Assert.All(tutorial._tilesBuild, t => Assert.True(MathF.Abs(t.Transform.Parent!.Position.Z) < 0.5f, t.Name));
        Frames(20);

        // Into the water off the right end, then to each log in turn and back under the raft.
        Steer("the dive", () => spawner.Player!.Position + new Vector3(3f, 0f, 0f), () => _states.Contains(EPlayerStates.PlayerInWater), 300);
        foreach (var log in logs)
            Steer($"collecting {log.Name}", () => log.Exists() ? log.Transform.Position : spawner.Player!.Position, () => !log.Exists(), 600);
        var raft = Find<RaftConstructor>()!;
        Steer("the climb back", () => new Vector3(raft.GetRightRaftPosition().X - 2f, 0.5f, 0f), () => _states.LastOrDefault() == EPlayerStates.PlayerInRaft, 600);
        StopSteering();

        // Stand inside the offered tile's trigger until it is paid for.
        var tile = tutorial.OfferedTile!;
        Assert.NotNull(tile);
        Frames(60);
        var left = tile.Transform.Position.X < spawner.Player!.Position.X;
        var stop = left ? raft.GetLeftRaftPosition().X + 0.9f : raft.GetRightRaftPosition().X - 0.9f;
        Steer("the walk to the offered tile", () => new Vector3(stop, spawner.Player!.Position.Y, 0f), () => MathF.Abs(spawner.Player!.Position.X - stop) < 0.4f, 300);
        StopSteering();
        Until("paying for the tile", () => tile.State == BuildState.UnLock, 300);

        // The fight button shows and the cursor taps it; a press ends the tutorial.
        Until("the fight button", () => tutorial.fightButton!.GameObject.ActiveInHierarchy, 60);
        Tap(PressX, 180f);
        Until("the end of the tutorial", () => !tutorial.Exists(), 10);

        // The first battle follows at once: the pistol alone must clear the enemy crew before it reaches the player.
        var battle = FromLevel<BattleModeController>()!;
        var victory = FromLevel<WindowManager>()!.GetWindow<WindowBattleComplete>()!;
        var crew = battle.CurrentEnemy!.ActiveHumans;
        Assert.NotEmpty(crew);
        Until("the victory window", () => IsShown(victory), 30 * 30);
        Assert.Empty(crew);
        Assert.NotNull(spawner.Player);
        Quit();

        var steps = Steps();
        // The intro starts its step at each of the first spawn's three announcements; the sail tap completes it.
        Assert.Equal(["start 0", "start 0", "start 0", "complete", "start 1", "complete", "start 2", "complete", "start 3", "complete", "start 4", "complete"],
            steps);
        Assert.Contains("\"TutorialOne\": \"true\"", File.ReadAllText(Path.Combine(Data, "save.json")));

        Start(resetSave: false);
        Until("the level after the restart", () => LevelIsComposed, 10);
        Frames(10);
        Assert.Null(Find<MonoTutorialOne>());
        Quit();
        Assert.Equal(steps.Count, Steps().Count);
    }

    [Fact]
    public void The_joystick_hint_runs_its_path_there_and_back_twice_on_time()
    {
        Start(resetSave: false);
        Frames(60);
        Tap(PressX, SailY);
        Until("the next level", () => ActiveScene() == "SummerLevel" && LevelIsComposed, 300);
        var hint = Find<MonoMovingJoystick>()!;
        var knob = hint._handler!;
        var points = hint._positions.Select(p => p.AnchoredPosition).ToArray();
        Until("the knob sets off", () => knob.AnchoredPosition != points[0], 30);

        // The first frame that moved it carried the path one frame in; look every 0.5 s over two rounds there and back.
        var legs = points.Skip(1).Select((p, i) => Vector2.Distance(points[i], p)).ToArray();
        var path = legs.Sum();
        for (var sample = 1; sample <= 20; sample++)
        {
            Frames(15);
            var seconds = (1 + 15 * sample) * FrameTime;
            var head = seconds % (2f * HintSeconds);
            if (head > HintSeconds) head = 2f * HintSeconds - head;
            var expected = points[^1];
            for (var i = 0; i < legs.Length; i++)
            {
                var length = HintSeconds * legs[i] / path;
                if (head <= length)
                {
                    expected = Vector2.Lerp(points[i], points[i + 1], (1f - MathF.Cos(MathF.PI * head / length)) / 2f);
                    break;
                }
                head -= length;
            }
            var actual = knob.AnchoredPosition;
            Step($"the knob at {seconds:0.00} s", () => Assert.True(Vector2.Distance(expected, actual) < 0.5f, $"at {actual}, expected {expected}"));
        }
        Quit();
    }

    /// <summary>One way along the hint's path.</summary>
    private const float HintSeconds = 2.4f;

    private List<string> Steps() => AnalyticsCalls()
        .Where(e => e.GetProperty("call").GetString()!.StartsWith("TutorialStep"))
        .Select(e => e.TryGetProperty("step", out var step) ? $"start {step.GetInt32()}" : "complete")
        .ToList();
}
