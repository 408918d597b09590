/*
 * Checks the text of analytics records: a field's value must be written just as JsonSerializer
 * writes it, and the publisher's reports must match the same records made field by field, without
 * allocating in steady use. Recorders made with a null path are checked through their Lines, the
 * one with a path through the file it leaves. They share the clock of one engine world, which
 * xUnit creates anew with the class for each test and disposes after it.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Engine.Analytics;

namespace Engine.Tests.Analytics;

public sealed class AnalyticsRecorderTests : IDisposable
{
    private readonly EngineWorld _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// The values are typed as object, so the serialiser goes by their runtime type:
    /// DayOfWeek.Friday, for instance, is expected as the number 5.
    /// </summary>
    public static TheoryData<object?> Values => new()
    {
        null,
        "Boss \"Shark\" <3> & één \u2603 \u0001",
        "",
        0,
        -17,
        int.MaxValue,
        1234567890123L,
        0.1f,
        1e-7f,
        -2.5f,
        float.MaxValue,
        0.1,
        true,
        DayOfWeek.Friday,
        new DateTime(2026, 12, 27, 20, 0, 0, DateTimeKind.Utc),
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Each_value_a_report_carries_is_written_as_the_serialiser_writes_it(object? value)
    {
        var recorder = new AnalyticsRecorder(null, _engine.Loop.Clock);

        recorder.Record("DesignEvent", ("name", "Fish"), ("value", value));

        var line = Assert.Single(recorder.Lines);
        // Only the end of the line is compared, because the stamp before it varies. For -17 the
        // line must end in ,"call":"DesignEvent","name":"Fish","value":-17}.
        Assert.EndsWith($",\"call\":\"DesignEvent\",\"name\":\"Fish\",\"value\":{JsonSerializer.Serialize(value)}}}", line);
    }

    /// <summary>Each report the publisher makes in play, and the same record made field by field.</summary>
    private static readonly (Action<PublisherAnalytics> Report, string Call, (string, object?)[] Fields)[] Reports =
    [
        (p => p.TutorialStepStarted(3), "TutorialStepStarted", [("step", 3)]),
        (p => p.TutorialStepCompleted(), "TutorialStepCompleted", []),
        (p => p.TutorialStepFailed(), "TutorialStepFailed", []),
        (p => p.LevelStarted(-2), "LevelStarted", [("level", -2)]),
        (p => p.LevelCompleted(), "LevelCompleted", []),
        (p => p.LevelFailed(), "LevelFailed", []),
        (p => p.GameplayStarted(), "GameplayStarted", []),
        (p => p.DesignEvent("Fish", new DesignDimensions("4", "é\"", null, "", null), 2.5f), "DesignEvent",
            [("name", "Fish"), ("key1", "4"), ("key2", "é\""), ("key3", null), ("key4", ""), ("key5", null), ("score", 2.5f)]),
        (p => p.DesignEvent("Fish", new DesignDimensions(null)), "DesignEvent",
            [("name", "Fish"), ("key1", null), ("key2", null), ("key3", null), ("key4", null), ("key5", null), ("score", null)]),
    ];

    [Fact]
    public void Reports_in_play_make_no_garbage_and_write_the_lines_of_the_field_by_field_record()
    {
        var folder = Directory.CreateTempSubdirectory("raftgame-analytics-").FullName;
        try
        {
            var path = Path.Combine(folder, "analytics.jsonl");
            // The inner block disposes this recorder before its file is read back further down.
            using (var recorder = new AnalyticsRecorder(path, _engine.Loop.Clock))
            {
                var publisher = new PublisherAnalytics(recorder);
                // The smallest of the five rounds is kept, so one-time costs of the first calls
                // may allocate, but at least one whole round must allocate nothing. The counter is
                // per thread, so tests running in parallel do not add to it.
                var least = long.MaxValue;
                for (var round = 0; round < 5; round++)
                {
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    publisher.TutorialStepStarted(round);
                    publisher.TutorialStepCompleted();
                    publisher.LevelStarted(round);
                    publisher.DesignEvent("Fish", new DesignDimensions("1", "2"), round);
                    least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
                }
                Assert.Equal(0, least);
                // Five rounds of four reports make 20, so this report gives 21.
                Assert.Equal(21, publisher.TutorialStepFailed());
            }

            var memory = new AnalyticsRecorder(null, _engine.Loop.Clock);
            var publisherInMemory = new PublisherAnalytics(memory);
            var byFields = new AnalyticsRecorder(null, _engine.Loop.Clock);
            foreach (var (report, call, fields) in Reports)
            {
                report(publisherInMemory);
                byFields.Record(call, fields);
            }
            // Matches the frame, UTC time and run id that open a line. Removing them leaves the
            // call and its fields, which can be compared between two recorders.
            var stamp = new Regex("^\\{\"frame\":\\d+,\"time\":\"\\d{4}-\\d\\d-\\d\\dT\\d\\d:\\d\\d:\\d\\d\\.\\d{3}Z\",\"run\":\"[0-9a-f]{16}\"");
            Assert.All(memory.Lines, line => Assert.Matches(stamp, line));
            Assert.Equal(byFields.Lines.Select(l => stamp.Replace(l, "")), memory.Lines.Select(l => stamp.Replace(l, "")));
            Assert.All(File.ReadAllLines(path), line => Assert.Matches(stamp, line));
            var time = JsonDocument.Parse(memory.Lines[0]).RootElement.GetProperty("time").GetDateTime();
            // A minute either way allows for a slow run while still catching a local time written
            // as UTC in most zones.
            Assert.InRange((DateTime.UtcNow - time).TotalMinutes, -1, 1);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
