/*
 * Covers starting the game on a machine with no display, once from outside and once from within.
 * The first test starts the built game as a child process with a changed DISPLAY and checks its
 * exit code, its output and that no data folder appeared. The second calls the launcher with a
 * fake display check and counts how often the check and the session factory are called.
 */
using System.Diagnostics;
using RaftGame.CommandLine;
using RaftGame.Hosting;

namespace RaftGame.Tests.Hosting;

public class StartWithoutDisplayTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "raftgame-nodisplay-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The folder exists only if a run made it, so its absence is normal here.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":97")]
    public async Task The_play_command_without_a_display_says_so_in_one_line_and_leaves_the_data_folder_alone(string? display)
    {
        if (!OperatingSystem.IsLinux()) return;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "RaftGame.dll"));
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(_data);
        // The child inherits this process's environment, so an existing DISPLAY must go before the
        // null case means "not set".
        start.Environment.Remove("DISPLAY");
        if (display is not null) start.Environment["DISPLAY"] = display;

        using var game = Process.Start(start)!;
        // Started before standard error is awaited, so both pipes drain together and the child
        // cannot block on a full one.
        var output = game.StandardOutput.ReadToEndAsync();
        var error = await game.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await game.WaitForExitAsync(timeout.Token);

        Assert.Equal(GameLauncher.NoDisplayExitCode, game.ExitCode);
        Assert.Equal("", await output);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("RaftGame: no display found", line);
        Assert.Contains("--headless", line);
        Assert.Contains("xvfb-run", line);
        Assert.False(Directory.Exists(_data), "the data folder was created");
    }

    [Fact]
    public void A_headless_run_never_asks_for_a_display_and_a_window_run_without_one_makes_no_session()
    {
        var asked = 0;
        var sessions = 0;
        var error = new StringWriter();
        string? NoDisplay() { asked++; return "no display found (test)"; }
        IGameSession Create(GameOptions _) { sessions++; return new DemoSession(); }

        var windowed = GameLauncher.Run(["--frames", "1", "--data-dir", _data], Create, TextWriter.Null, error, NoDisplay);
        var headless = GameLauncher.Run(["--headless", "--frames", "1", "--data-dir", _data], Create, TextWriter.Null, TextWriter.Null, NoDisplay);

        Assert.Equal((GameLauncher.NoDisplayExitCode, 0), (windowed, headless));
        // One check comes from the windowed run and one session from the headless run, so neither
        // run did the other's step.
        Assert.Equal((1, 1), (asked, sessions));
        Assert.StartsWith("RaftGame: no display found (test); use --headless", error.ToString());
    }
}
