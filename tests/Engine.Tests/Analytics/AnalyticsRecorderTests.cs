using System.Text.Json;
using Engine.Analytics;

namespace Engine.Tests.Analytics;

public sealed class AnalyticsRecorderTests : IDisposable
{
    private readonly EngineWorld _engine = new();

    public void Dispose() => _engine.Dispose();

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
        Assert.EndsWith($",\"call\":\"DesignEvent\",\"name\":\"Fish\",\"value\":{JsonSerializer.Serialize(value)}}}", line);
    }
}
