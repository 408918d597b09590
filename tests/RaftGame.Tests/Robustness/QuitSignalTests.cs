using System.Diagnostics;

namespace RaftGame.Tests.Robustness;

/// <summary>A shutdown, a logout, Ctrl+C or a closed terminal quits the game as closing its window does.</summary>
public sealed class QuitSignalTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("raftgame-signal-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Theory]
    [InlineData("TERM", "SIGTERM")]
    [InlineData("INT", "SIGINT")]
    [InlineData("HUP", "SIGHUP")]
    public void A_quit_signal_runs_the_quit_path_and_exits_0(string signal, string name)
    {
        using var game = StartAndWaitForTheLevel();
        var log = Path.Combine(_data, "log.txt");
        var save = Path.Combine(_data, "save.json");
        File.Delete(save);

        // A game started in the background by a shell without job control inherits Ctrl+C ignored, and keeps
        // ignoring it as every such program does; a shutdown's SIGTERM still quits it.
        var interruptIgnored = signal == "INT" && SignalIgnoredHere(2);
        Send(interruptIgnored ? "TERM" : signal, game);
        var (code, error) = GameProcess.Finish(game, TimeSpan.FromSeconds(30));

        Assert.Equal(0, code);
        Assert.Equal("", error);
        // The quit path wrote the save again and closed the log after saying why it quit.
        Assert.Contains("\"GameSaveData\"", File.ReadAllText(save));
        var lines = File.ReadAllLines(log);
        var said = interruptIgnored ? "SIGTERM" : name;
        var received = Array.FindIndex(lines, l => l.EndsWith($"{said} received: the game quits as if its window were closed.", StringComparison.Ordinal));
        Assert.True(received >= 0, "The log does not say which signal quit the game.");
        Assert.Contains(lines[received..], l => l.EndsWith("ApplicationOnQuitting", StringComparison.Ordinal));
    }

    private Process StartAndWaitForTheLevel()
    {
        var game = GameProcess.Start("--headless", "--frames", "100000000", "--fixed-dt", "0.0333", "--data-dir", _data);
        var log = Path.Combine(_data, "log.txt");
        var save = Path.Combine(_data, "save.json");
        var until = Stopwatch.StartNew();
        while (!(File.Exists(save) && File.ReadAllText(log).Contains("\"missionID\"", StringComparison.Ordinal)) && until.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(50);
        return game;
    }

    private static void Send(string signal, Process game)
    {
        using var kill = Process.Start("kill", ["-" + signal, game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    /// <summary>Whether this process ignores signal <paramref name="number"/>, which the game it starts then inherits.</summary>
    private static bool SignalIgnoredHere(int number)
    {
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line is not null && (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & (1UL << (number - 1))) != 0;
    }
}
