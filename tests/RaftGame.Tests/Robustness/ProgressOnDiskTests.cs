using System.Diagnostics;
using System.Text.Json;
using Engine.App;
using Engine.Input;
using RaftGame.Hosting;

namespace RaftGame.Tests.Robustness;

public class ProgressOnDiskTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("raftgame-disk-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    private RuntimeOptions Options => new() { DataDirectory = _data, Headless = true, LogToConsole = false };

    private string? SavedDay()
    {
        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(_data, "save.json")));
        return save.RootElement.TryGetProperty("GameSaveData", out var map) && map.TryGetProperty("CurrentDay", out var day) ? day.GetString() : null;
    }

    [Fact]
    public void A_day_completed_is_on_disk_when_the_game_is_killed_a_second_and_a_half_later()
    {
        var script = Path.Combine(_data, "input.txt");
        File.WriteAllText(script, "30 key A\n");
        using var game = GameProcess.Start("--headless", "--frames", "100000000", "--fixed-dt", "0.1", "--data-dir", Path.Combine(_data, "game"), "--input", script);
        try
        {
            var analytics = Path.Combine(_data, "game", "analytics.jsonl");
            var waited = Stopwatch.StartNew();
            while (!(File.Exists(analytics) && ReadShared(analytics).Contains("\"LevelCompleted\"")))
            {
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "the day never completed");
                if (game.HasExited) Assert.Fail("the game ended early: " + game.StandardError.ReadToEnd());
                Thread.Sleep(20);
            }

            Thread.Sleep(1500);
            game.Kill();
            game.WaitForExit(10_000);
        }
        finally
        {
            if (!game.HasExited) game.Kill();
        }

        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(_data, "game", "save.json")));
        Assert.Equal("1", save.RootElement.GetProperty("GameSaveData").GetProperty("CurrentDay").GetString());
    }

    [Fact]
    public void Losing_the_window_focus_writes_a_completed_day_at_once()
    {
        using var session = new GameSession(Options);
        session.Boot();
        for (var i = 0; i < 10; i++) session.Frame(1f / 60f);
        session.Input.KeyTap(Key.A);
        session.Frame(1f / 60f);

        session.SetFocus(false);

        Assert.Equal("1", SavedDay());
        session.Quit();
    }

    [Fact]
    public void A_second_game_on_the_same_folder_says_it_is_in_use_and_touches_nothing()
    {
        using (var first = new GameSession(Options))
        {
            first.Boot();
            first.Frame(1f / 60f);
            // The lock file is the first game's own: held, so not readable here.
            var before = Directory.GetFiles(_data).Where(f => !f.EndsWith(DataFolderLock.FileName)).ToDictionary(f => f, File.ReadAllBytes);
            var error = new StringWriter();

            var code = GameLauncher.Run(["--headless", "--frames", "5", "--data-dir", _data], o => new GameSession(Options), TextWriter.Null, error);

            Assert.Equal(GameLauncher.FolderInUseExitCode, code);
            Assert.Equal($"RaftGame: the data folder '{_data}' is in use by another running RaftGame", error.ToString().TrimEnd());
            Assert.Equal(before.Keys.Append(Path.Combine(_data, DataFolderLock.FileName)).Order(), Directory.GetFiles(_data).Order());
            foreach (var (file, bytes) in before) Assert.Equal(bytes, File.ReadAllBytes(file));
            first.Quit();
        }

        using var later = new GameSession(Options);
        later.Boot();
        later.Quit();
    }

    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
