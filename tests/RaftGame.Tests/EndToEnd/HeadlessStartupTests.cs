/*
 * Runs whole headless sessions on a temporary data folder and judges them by the files they leave:
 * the log, the analytics records and the save. Play boots a session, runs frames, optionally acts
 * on it and quits; the readers LogLines and AnalyticsCalls are used after it returns. Calling Play
 * twice in one test is a restart, because both runs share the folder in _data.
 */
using System.Text.Json;
using Engine.App;

namespace RaftGame.Tests.EndToEnd;

public class HeadlessStartupTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("raftgame-e2e-").FullName;

    public void Dispose()
    {
        // A folder that cannot be removed because of an IOException is left behind, so cleanup
        // does not turn a passing test into a failure.
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// The callback runs after the counted frames and before Quit, so what it changes can still
    /// reach the save. The session is disposed on return.
    /// </summary>
    private void Play(int frames, Action<GameSession>? during = null)
    {
        using var session = new GameSession(new RuntimeOptions { DataDirectory = _data, Headless = true, LogToConsole = false });
        session.Boot();
        for (var i = 0; i < frames; i++) session.Frame(1f / 60f);
        during?.Invoke(session);
        session.Quit();
    }

    private string[] LogLines(string file = "log.txt") => File.ReadAllLines(Path.Combine(_data, file)).Select(WithoutTime).ToArray();

    /// <summary>A log file line is "[   SECONDS] message", the seconds since the run started, or the indented next line of a message.</summary>
    private static string WithoutTime(string line)
    {
        if (line.StartsWith(Engine.Logging.TextLogSink.ContinuationIndent, StringComparison.Ordinal)) return line.TrimStart();
        Assert.Matches(@"^\[ *\d+\.\d{3}\] ", line);
        // Skips the bracket and the space after it: in "[    9.999] the first" the bracket is at
        // index 10, so the message starts at 12.
        return line[(line.IndexOf(']') + 2)..];
    }

    /// <summary>
    /// Parses one JSON object per line. The file keeps growing across runs in the same folder, so
    /// after a restart the result covers both runs, oldest first.
    /// </summary>
    private JsonElement[] AnalyticsCalls() =>
        File.ReadAllLines(Path.Combine(_data, "analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToArray();

    [Fact]
    public void A_first_start_from_an_empty_folder_reaches_the_first_level_and_saves_on_quit()
    {
        Play(120);

        var log = LogLines();
        var start = Array.FindIndex(log, l => l.StartsWith("Start   "));
        var installer = Array.IndexOf(log, "PROJECT INSTALLER!");
        // A line that is not found has index -1, so this fails when either line is missing as well
        // as when they are in the wrong order.
        Assert.InRange(start, 0, installer - 1);
        Assert.Contains("[QuorinDebug]: {\"missionID\":\"0\"}", log);
        Assert.Equal("ApplicationOnQuitting", log.Last(l => l == "ApplicationOnQuitting"));
        Assert.DoesNotContain(log, l => l.Contains("token", StringComparison.OrdinalIgnoreCase) && l.Length > 80);

        var calls = AnalyticsCalls();
        var names = calls.Select(c => c.GetProperty("call").GetString()!).ToArray();
        // The floating resources report the collected count for day -1 when they are laid out at injection; the
        // first day start then reports the time spent in the water, the collected count again and the fish caught
        // (design events). The intro starts its sail step at each of the first spawn's three announcements.
        Assert.Equal(["SecondarySdkInitialized", "GameplayStarted", "DesignEvent", "DesignEvent", "DesignEvent", "DesignEvent", "LevelStarted",
            "TutorialStepStarted", "TutorialStepStarted", "TutorialStepStarted"], names);
        // Index 6 is LevelStarted in the list above, and index 1 is GameplayStarted, so the level
        // must start in a later frame than the gameplay.
        Assert.Equal(0, calls[6].GetProperty("level").GetInt32());
        Assert.True(calls[6].GetProperty("frame").GetInt32() > calls[1].GetProperty("frame").GetInt32());

        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(_data, "save.json")));
        var root = save.RootElement;
        Assert.Equal("IntroLevel", root.GetProperty("CurrentScene").GetString());
        Assert.Equal(JsonValueKind.Object, root.GetProperty("GameSaveData").ValueKind);
    }

    [Fact]
    public void Progress_survives_a_restart_and_the_debug_key_completes_a_day()
    {
        Play(30, session =>
        {
            // The key is held for one frame and released for another, on top of the 30 frames
            // already played.
            session.Input.KeyDown(Engine.Input.Key.A);
            session.Frame(1f / 60f);
            session.Input.KeyUp(Engine.Input.Key.A);
            session.Frame(1f / 60f);
        });
        Play(30);

        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(_data, "save.json")));
        Assert.Equal("1", save.RootElement.GetProperty("GameSaveData").GetProperty("CurrentDay").GetString());
        var levelStarts = AnalyticsCalls().Where(c => c.GetProperty("call").GetString() == "LevelStarted").Select(c => c.GetProperty("level").GetInt32());
        // The first run starts level 0, then level 1 when the key completes the day; the second
        // run starts at level 1 from the save.
        Assert.Equal([0, 1, 1], levelStarts);
    }

    [Fact]
    public void A_restart_keeps_the_last_log_beside_the_new_one_and_the_analytics_records_tell_the_runs_apart()
    {
        Play(5);
        // Written between the runs, this marker becomes the last line of the first log, so it
        // shows which file that log ended up in.
        File.AppendAllText(Path.Combine(_data, "log.txt"), "[    9.999] the first run's last line\n");
        Play(5);

        Assert.Equal("the first run's last line", LogLines("log.prev.txt")[^1]);
        Assert.DoesNotContain("the first run's last line", LogLines());
        var calls = AnalyticsCalls();
        var runs = calls.Select(c => c.GetProperty("run").GetString()).Distinct().ToArray();
        Assert.Equal(2, runs.Length);
        // Subtracting two DateTimeOffset values compares instants, so the offset in the record
        // does not matter; ten minutes leaves room for a slow run.
        Assert.All(calls, c => Assert.True(DateTimeOffset.TryParse(c.GetProperty("time").GetString(), out var t)
            && Math.Abs((DateTimeOffset.UtcNow - t).TotalMinutes) < 10, c.ToString()));
    }
}
