/*
 * Plays two sessions with one seed and one input script, each in its own data folder, and demands
 * identical results. Run wraps a session: Boot sets up the keyboard and clock and must come before
 * the first Frame, which feeds input, advances the game and records one pose. Poses are compared
 * while the runs alternate; the save and the analytics are compared after both have quit.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Engine.App;
using Engine.Injection;
using Engine.Scenes;
using Game.Scripts.Player.Spawners;
using RaftGame.CommandLine;
using RaftGame.Hosting;

namespace RaftGame.Tests.EndToEnd;

/// <summary>The same seed and the same input script give the same game, whichever run it is.</summary>
public sealed class DeterminismTests : IDisposable
{
    private const float FrameTime = 1f / 60f;
    private const int FrameCount = 600;
    private const int WindowHeight = 960;

    // Walk right off the raft, swim, dive, come up and let go, then finish a day with the debug key.
    private const string Script = """
        20 down 270 760
        21 move 300 760
        22 move 390 760
        200 move 270 880
        330 move 270 640
        420 up 270 640
        440 key A
        """;

    private readonly string _dataA = Directory.CreateTempSubdirectory("raftgame-same-a-").FullName;
    private readonly string _dataB = Directory.CreateTempSubdirectory("raftgame-same-b-").FullName;

    public void Dispose()
    {
        foreach (var folder in new[] { _dataA, _dataB })
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    private sealed class Run(string data)
    {
        /// <summary>
        /// Each run parses its own copy, so feeding one session does not use up the other's input.
        /// </summary>
        private readonly ScriptedInput _input = new(InputScript.Parse(Script, "script"));

        public GameSession Session { get; } =
            new(new RuntimeOptions { DataDirectory = data, Headless = true, LogToConsole = false, ResetSave = true, Seed = 7 });

        public List<(Vector3 Position, Quaternion Rotation)?> Poses { get; } = new();

        public void Boot()
        {
            Session.Input.SetKeyboardPresent(true);
            // Replaces real time with time counted in frames, so frame 60 reads as one second
            // however fast the machine is.
            Session.Loop.Clock.RealTimeSource = () => Session.FrameCount * (double)FrameTime;
            Session.Boot();
        }

        public void Frame()
        {
            // Input is fed for the frame about to run, hence the plus one, and has to arrive
            // before Session.Frame.
            _input.Feed(Session.FrameCount + 1, Session.Input, WindowHeight);
            Session.Frame(FrameTime);
            using (Session.Context.Enter())
            {
                var container = SceneManager.Current.ActiveScene?.FindFirst<SceneContext>(includeInactive: true)?.Container;
                var player = container is null ? null : ((PlayerSpawner)container.Resolve<IPlayerSpawnService>()).Player;
                // Adds an entry even when there is no level or player, which keeps the list index
                // equal to the loop index in the test.
                Poses.Add(player is null ? null : (player.Transform.Position, player.Transform.Rotation));
            }
        }
    }

    /// <summary>The analytics record without the wall-clock time and the run's random id, which differ by design.</summary>
    private static List<string> Reports(string data) =>
        File.ReadAllLines(Path.Combine(data, "analytics.jsonl")).Select(line =>
        {
            var record = JsonNode.Parse(line)!.AsObject();
            record.Remove("time");
            record.Remove("run");
            return record.ToJsonString();
        }).ToList();

    [Fact]
    public void Two_runs_with_one_seed_and_one_script_give_the_same_save_reports_and_player_pose_frame_by_frame()
    {
        var a = new Run(_dataA);
        var b = new Run(_dataB);
        using (a.Session)
        using (b.Session)
        {
            a.Boot();
            b.Boot();
            // The runs take turns, frame by frame, on this one thread.
            for (var i = 0; i < FrameCount; i++)
            {
                a.Frame();
                b.Frame();
                // Compares exactly, with no tolerance, and two missing players count as equal.
                // Stopping here names the first frame that differs.
                Assert.True(a.Poses[i] == b.Poses[i], $"frame {i + 1}: {a.Poses[i]} against {b.Poses[i]}");
            }
            a.Session.Quit();
            b.Session.Quit();
        }

        // Makes sure the script really took the player under water, since two runs that stood
        // still would match as well.
        Assert.Contains(a.Poses, p => p is { Position.Y: < -1f });
        Assert.Equal(File.ReadAllText(Path.Combine(_dataA, "save.json")), File.ReadAllText(Path.Combine(_dataB, "save.json")));
        var reports = Reports(_dataA);
        // Shows that level 1 was reported as started, so the matching reports cover more than the
        // opening of the game.
        Assert.Contains(reports, r => r.Contains("\"LevelStarted\"") && r.Contains("\"level\":1"));
        Assert.Equal(reports, Reports(_dataB));
    }
}
