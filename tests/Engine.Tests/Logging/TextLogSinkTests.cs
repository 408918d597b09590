using System.Text;
using Engine.Logging;

namespace Engine.Tests.Logging;

/// <summary>A log file that can no longer be written costs the rest of the run's log, never the game.</summary>
public sealed class TextLogSinkTests
{
    /// <summary>A file made read-only under the game: every write and the close refuse.</summary>
    private sealed class RefusingWriter(bool refuseWrites) : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        public int Lines { get; private set; }

        public override void WriteLine(string? value)
        {
            if (refuseWrites) throw new UnauthorizedAccessException("Operation not permitted");
            Lines++;
        }

        protected override void Dispose(bool disposing) => throw new UnauthorizedAccessException("Operation not permitted");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refused_write_or_close_is_dropped_with_one_warning(bool refuseWrites)
    {
        var warnings = new StringWriter();
        var file = new RefusingWriter(refuseWrites);
        var sink = new TextLogSink(file, ownsWriter: true, stampTime: true, warnings: warnings, name: "log.txt");

        sink.Write(LogLevel.Info, "first");
        sink.Write(LogLevel.Error, "second");
        sink.Dispose();

        Assert.True(sink.IsBroken);
        Assert.Equal(refuseWrites ? 0 : 2, file.Lines);
        var warning = Assert.Single(warnings.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("Warning: log.txt cannot be written (Operation not permitted); the rest of this run's log is dropped.", warning.TrimEnd());
    }
}
