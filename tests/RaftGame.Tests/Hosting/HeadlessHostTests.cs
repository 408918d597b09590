/*
 * Runs the headless host and the launcher against `DemoSession` and checks what the session
 * recorded. The host tests pass options straight to `HeadlessHost.Run` and look at frame counts,
 * deltas, calls and input. The launcher tests start from command-line arguments and look at the
 * exit code, the two text writers and whether a session was created at all.
 */
using RaftGame.CommandLine;
using RaftGame.Hosting;

namespace RaftGame.Tests.Hosting;

public class HeadlessHostTests : IDisposable
{
    /// <summary>
    /// xUnit creates this class anew for each test, so every run starts with an unbooted session
    /// and `Dispose` cleans up after it.
    /// </summary>
    private readonly DemoSession _session = new();
    private readonly List<string> _tempFiles = new();

    private static GameOptions Options(int? frames = null, double? seconds = null, float dt = 1f / 60f, string? input = null) =>
        new() { Headless = true, DataDirectory = Path.GetTempPath(), Frames = frames, Seconds = seconds, FixedDeltaTime = dt, InputFile = input };

    [Fact]
    public void A_run_boots_plays_the_asked_frames_at_the_fixed_frame_time_and_quits_once()
    {
        var code = HeadlessHost.Run(_session, Options(frames: 30, dt: 0.02f));

        Assert.Equal(0, code);
        Assert.Equal(30, _session.FrameCount);
        Assert.All(_session.Deltas, d => Assert.Equal(0.02f, d));
        Assert.Equal(new[] { "boot", "quit" }, _session.Calls);
        // The first frame runs at time zero, so during the 30th only 29 frame times have passed:
        // 29 * 0.02 = 0.58. The tolerance absorbs float rounding.
        Assert.Equal(29 * 0.02, _session.RealTimeAtLastFrame, 1e-6);
    }

    /// <summary>
    /// A partly used frame counts in full: 0.25 s at 0.1 s needs 3 frames, as 2 reach only 0.2. The
    /// 1/60 case guards against rounding adding a 61st frame, and zero seconds must play none yet
    /// still quit.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1f / 60f, 60)]
    [InlineData(0.5, 0.1f, 5)]
    [InlineData(0.25, 0.1f, 3)]
    [InlineData(0.0, 0.1f, 0)]
    public void A_run_of_some_seconds_ends_once_that_much_game_time_has_passed(double seconds, float dt, int frames)
    {
        HeadlessHost.Run(_session, Options(seconds: seconds, dt: dt));

        Assert.Equal(frames, _session.FrameCount);
        Assert.Equal("quit", _session.Calls[^1]);
    }

    [Fact]
    public void The_game_asking_to_quit_ends_the_run_before_its_frame_limit()
    {
        _session.QuitAtFrame = 4;

        HeadlessHost.Run(_session, Options(frames: 100));

        // Exactly 4 shows that the request is honoured before a fifth frame starts.
        Assert.Equal(4, _session.FrameCount);
        Assert.Equal(new[] { "boot", "quit" }, _session.Calls);
    }

    [Fact]
    public void Scripted_input_arrives_in_its_frame_with_the_window_top_left_turned_into_the_bottom_left()
    {
        // Each line holds a frame, an event and its arguments, with y counted from the window's
        // top. At a height of 960, y = 200 becomes 760 and y = 960 becomes 0. The press and
        // release in frame 3 check that neither swallows the other.
        var script = TempFile("3 down 100 200\n3 up 100 200\n5 key a\n6 down 0 960\n");

        HeadlessHost.Run(_session, Options(frames: 8, input: script) with { Height = 960 });

        Assert.Equal(new[] { "3:down@100,760", "3:up@100,760", "5:key:A", "6:down@0,0" }, _session.SeenInput);
        Assert.True(_session.Input.Devices.IsKeyboardPresent);
    }

    [Fact]
    public void A_headless_run_without_scripted_keys_reports_no_keyboard()
    {
        // The counterpart of the scripted run above, where a key event in the script makes the
        // keyboard present.
        HeadlessHost.Run(_session, Options(frames: 1));

        Assert.False(_session.Input.Devices.IsKeyboardPresent);
    }

    public void Dispose()
    {
        _session.Dispose();
        foreach (var f in _tempFiles) File.Delete(f);
    }

    private string TempFile(string text)
    {
        // The random name keeps tests that run at the same time from sharing a script file.
        var path = Path.Combine(Path.GetTempPath(), $"raft-script-{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, text);
        _tempFiles.Add(path);
        return path;
    }
}

public class GameLauncherTests
{
    private readonly StringWriter _out = new();
    private readonly StringWriter _err = new();
    /// <summary>
    /// Set only when the launcher calls the session factory, so null proves that the launch stopped
    /// before creating a session.
    /// </summary>
    private DemoSession? _created;

    private int Launch(params string[] args) => GameLauncher.Run(args, _ => _created = new DemoSession(), _out, _err);

    [Fact]
    public void A_bad_option_exits_with_code_2_and_one_line_before_any_session_starts()
    {
        var code = Launch("--headless", "--frames", "many");

        Assert.Equal(2, code);
        // Only the trailing line break is trimmed, so comparing the whole text also proves that
        // nothing else was printed.
        Assert.Equal("RaftGame: --frames: 'many' is not a whole number", _err.ToString().TrimEnd());
        Assert.Null(_created);
    }

    [Fact]
    public void A_broken_input_script_exits_with_code_2_naming_its_file_and_line()
    {
        var path = Path.Combine(Path.GetTempPath(), $"raft-bad-{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, "1 down 5 5\n2 fly 1 1\n");
        try
        {
            var code = Launch("--headless", "--input", path);

            Assert.Equal(2, code);
            Assert.Contains($"{path}:2: unknown event 'fly'", _err.ToString());
            Assert.Null(_created);
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void An_input_script_that_is_a_pipe_exits_with_code_2_in_one_line_without_waiting_for_a_writer()
    {
        var path = Path.Combine(Path.GetTempPath(), $"raft-pipe-{Guid.NewGuid():N}");
        // Needs the Unix `mkfifo` command. Opening a pipe for reading normally blocks until
        // someone opens it for writing, and nobody does here, so a launcher that simply opened the
        // file would hang the test.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
        try
        {
            var code = Launch("--headless", "--input", path);

            Assert.Equal(2, code);
            Assert.Equal($"RaftGame: --input: '{path}' is not a regular file (a pipe or a device cannot be an input script)", _err.ToString().TrimEnd());
            Assert.Null(_created);
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void Help_prints_the_options_and_exits_0_without_a_session()
    {
        Assert.Equal(0, Launch("--help"));
        Assert.Contains("--screenshot FRAME:PATH", _out.ToString());
        Assert.Null(_created);
    }

    [Fact]
    public void A_headless_launch_runs_the_session_to_its_frame_limit_and_exits_0()
    {
        Assert.Equal(0, Launch("--headless", "--frames", "12", "--data-dir", Path.GetTempPath()));
        // The count comes from the session the factory handed over, which shows that the argument
        // travelled from the command line to the host's loop.
        Assert.Equal(12, _created!.FrameCount);
        Assert.Equal("quit", _created.Calls[^1]);
        _created.Dispose();
    }
}
