/*
 * Makes a session throw in the middle of a run and checks what the launcher does with it: the full
 * error goes to the session's log, the session is still told to quit, and standard error gets one
 * line.
 */
using Engine.Logging;
using RaftGame.Hosting;
using RaftGame.Tests.Hosting;

namespace RaftGame.Tests.Robustness;

public class LastChanceTests
{
    [Fact]
    public void An_exception_nothing_handles_is_logged_whole_quits_cleanly_and_exits_with_one_line()
    {
        var error = new StringWriter();
        DemoSession? session = null;

        var code = GameLauncher.Run(["--headless", "--frames", "10", "--data-dir", Path.GetTempPath()],
            _ => session = new DemoSession { ThrowAtFrame = 3 }, TextWriter.Null, error);

        Assert.Equal(GameLauncher.UnexpectedErrorExitCode, code);
        Assert.Equal("quit", session!.Calls[^1]);
        // " at " is how a stack trace line begins, so this shows that the log has the trace and
        // not just the message.
        Assert.Contains(session.Logs.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("a fault nothing handles") && l.Message.Contains(" at "));
        var line = Assert.Single(error.ToString().TrimEnd().Split('\n'));
        Assert.Contains("InvalidOperationException: a fault nothing handles", line);
        Assert.Contains("log.txt", line);
    }
}
