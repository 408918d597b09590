/*
 * Runs the real game as a separate process with a changed environment and checks the files it
 * leaves in the data folder. One test starts it twice from different folders under one
 * XDG_DATA_HOME and compares the analytics lines after each run; the other leaves that variable
 * unset and expects the folder under HOME. Each test works inside its own temporary root, deleted
 * afterwards.
 */
namespace RaftGame.Tests.Robustness;

/// <summary>
/// Without --data-dir every run of a user shares one data folder, wherever the game is started from: a run goes on
/// from the save the last one left, and analytics.jsonl keeps every earlier run's lines.
/// </summary>
public sealed class SharedDataFolderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("raftgame-home-").FullName;

    [Fact]
    public void Runs_from_different_folders_share_the_data_home_folder_and_analytics_keeps_growing()
    {
        var home = Folder("data-home");
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = home };
        var data = Path.Combine(home, "RaftGame");
        var completeTheDay = Path.Combine(_root, "day.input");
        // Only the first run gets this input; its LevelCompleted line is what lets the second run
        // start at level 1.
        File.WriteAllText(completeTheDay, "30 key A\n");

        Run(Folder("first"), environment, "--input", completeTheDay);
        var firstRun = File.ReadAllLines(Path.Combine(data, "analytics.jsonl"));
        Assert.Contains(firstRun, l => l.Contains("\"LevelCompleted\"", StringComparison.Ordinal));

        Run(Folder("second"), environment);
        var bothRuns = File.ReadAllLines(Path.Combine(data, "analytics.jsonl"));

        // The earlier lines must remain, in order, as the start of the file: a rewritten or
        // truncated file fails here. An unchanged file would pass, hence the length check next.
        Assert.Equal(firstRun, bothRuns.Take(firstRun.Length));
        Assert.True(bothRuns.Length > firstRun.Length, "the second run added no analytics lines");
        // The second run goes on from the day the first one completed.
        Assert.Contains("\"call\":\"LevelStarted\",\"level\":1}", bothRuns[firstRun.Length..].First(l => l.Contains("\"LevelStarted\"", StringComparison.Ordinal)));
        Assert.True(File.Exists(Path.Combine(data, "log.prev.txt")), "the second run's log did not keep the first one's as log.prev.txt");
        // Both start folders must stay empty, which shows that nothing was written relative to the
        // working directory.
        Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(_root, "first")));
        Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(_root, "second")));
    }

    [Fact]
    public void Without_a_data_home_the_folder_is_in_the_home_folders_local_share()
    {
        var home = Folder("home");

        Run(_root, new Dictionary<string, string?> { ["XDG_DATA_HOME"] = null, ["HOME"] = home });

        var data = Path.Combine(home, ".local", "share", "RaftGame");
        foreach (var file in new[] { "save.json", "log.txt", "analytics.jsonl" })
            Assert.True(File.Exists(Path.Combine(data, file)), $"{file} is not in {data}");
    }

    private static void Run(string from, IReadOnlyDictionary<string, string?> environment, params string[] more)
    {
        var (code, error) = GameProcess.RunFrom(from, environment, ["--headless", "--frames", "60", "--fixed-dt", "0.0333333", .. more]);
        // Uses a condition with a message so that a failed run shows the game's error output
        // beside its exit code.
        Assert.True(code == 0, $"the game exited {code}: {error}");
    }

    private string Folder(string name) => Directory.CreateDirectory(Path.Combine(_root, name)).FullName;

    public void Dispose()
    {
        // An IOException during cleanup is swallowed so that it cannot fail a test whose checks
        // passed; other exceptions still surface.
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }
}
