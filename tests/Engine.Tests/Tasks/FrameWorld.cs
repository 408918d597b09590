using Engine.Logging;
using Engine.Loop;

namespace Engine.Tests.Tasks;

/// <summary>An engine world per test, a log recorder, and a timeline of where code ran.</summary>
public sealed class FrameWorld : IDisposable
{
    private readonly EngineWorld _engine = new();

    public FrameLoop Loop => _engine.Loop;

    public MemoryLogSink LogSink => _engine.Logs;

    public List<string> Timeline { get; } = new();

    /// <summary>Frame number and phase running now, as "3:EndOfUpdate".</summary>
    public static string Now => $"{Time.FrameCount}:{FrameLoop.Current.Phase}";

    public void Mark(string what) => Timeline.Add($"{what}@{Now}");

    public void Frames(int count, float dt = 1f / 60)
    {
        for (var i = 0; i < count; i++) Loop.RunFrame(dt);
    }

    public IEnumerable<string> Errors => _engine.Errors;

    public void Dispose() => _engine.Dispose();
}
