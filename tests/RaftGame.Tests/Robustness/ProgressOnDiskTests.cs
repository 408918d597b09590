/*
 * Checks when a completed day reaches save.json and that a second game cannot use a folder already
 * in use. The first test plays in a separate process that it can kill, steered by an input script.
 * The others run a session in process through the base class, and compare the files in the data
 * folder while that session is still open.
 */
using System.Diagnostics;
using System.Text.Json;
using Engine.App;
using Engine.Input;
using RaftGame.Hosting;
using RaftGame.Tests.Support;

namespace RaftGame.Tests.Robustness;

/// <summary>Progress reaches the data folder when it must, and one game at a time plays in that folder.</summary>
public sealed class ProgressOnDiskTests : HeadlessGameTest
{
    /// <summary>
    /// Null when the save lacks the map or the day in it; a missing save file throws instead. The
    /// day is stored as a string, hence "1" in the checks.
    /// </summary>
    private string? SavedDay()
    {
        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(Data, "save.json")));
        return save.RootElement.TryGetProperty("GameSaveData", out var map) && map.TryGetProperty("CurrentDay", out var day) ? day.GetString() : null;
    }

    [Fact]
    public void A_day_completed_is_on_disk_when_the_game_is_killed_a_second_and_a_half_later()
    {
        var script = Path.Combine(Data, "input.txt");
        File.WriteAllText(script, "30 key A\n");
        // The frame limit is far beyond what the test waits for, so the game is still running when
        // it is killed.
        using var game = GameProcess.Start("--headless", "--frames", "100000000", "--fixed-dt", "0.1", "--data-dir", Path.Combine(Data, "game"), "--input", script);
        try
        {
            var analytics = Path.Combine(Data, "game", "analytics.jsonl");
            var waited = Stopwatch.StartNew();
            // The analytics entry is the sign, visible from outside, that the day has ended. The
            // file may not exist yet, so that is checked first.
            while (!(File.Exists(analytics) && ReadShared(analytics).Contains("\"LevelCompleted\"")))
            {
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "the day never completed");
                if (game.HasExited) Assert.Fail("the game ended early: " + game.StandardError.ReadToEnd());
                Thread.Sleep(20);
            }

            // Real time, in which the running game must write the save by itself; Kill then gives
            // it no chance to save on the way out.
            Thread.Sleep(1500);
            game.Kill();
            game.WaitForExit(10_000);
        }
        finally
        {
            // Reached with the game still running when a check above failed, so no process is left
            // behind.
            if (!game.HasExited) game.Kill();
        }

        using var save = JsonDocument.Parse(File.ReadAllText(Path.Combine(Data, "game", "save.json")));
        Assert.Equal("1", save.RootElement.GetProperty("GameSaveData").GetProperty("CurrentDay").GetString());
    }

    [Fact]
    public void Losing_the_window_focus_writes_a_completed_day_at_once()
    {
        Start(resetSave: false);
        Frames(10);
        Session.Input.KeyTap(Key.A);
        Frames(1);

        Session.SetFocus(false);

        // Read before Quit, so the save can only come from the loss of focus.
        Assert.Equal("1", SavedDay());
        Session.Quit();
    }

    [Fact]
    public void A_second_game_on_the_same_folder_says_it_is_in_use_and_touches_nothing()
    {
        Start(resetSave: false);
        Frames(1);
        // The lock file is the first game's own: held, so not readable here.
        var before = Directory.GetFiles(Data).Where(f => !f.EndsWith(DataFolderLock.FileName)).ToDictionary(f => f, File.ReadAllBytes);
        var error = new StringWriter();

        var second = new RuntimeOptions { DataDirectory = Data, Headless = true, LogToConsole = false };
        var code = GameLauncher.Run(["--headless", "--frames", "5", "--data-dir", Data], o => new GameSession(second), TextWriter.Null, error);

        Assert.Equal(GameLauncher.FolderInUseExitCode, code);
        Assert.Equal($"RaftGame: the data folder '{Data}' is in use by another running RaftGame", error.ToString().TrimEnd());
        // The same names, lock file included: the second game neither added nor removed a file.
        Assert.Equal(before.Keys.Append(Path.Combine(Data, DataFolderLock.FileName)).Order(), Directory.GetFiles(Data).Order());
        foreach (var (file, bytes) in before) Assert.Equal(bytes, File.ReadAllBytes(file));
        Quit();

        // Starting again on the same folder shows that quitting released the lock.
        Start(resetSave: false);
        Quit();
    }

    private static string ReadShared(string path)
    {
        // The game may hold this file open for writing, so the read has to allow other writers or
        // the open could fail.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}
