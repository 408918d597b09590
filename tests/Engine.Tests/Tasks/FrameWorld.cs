using Engine.Logging;
using Engine.Loop;
using Engine.Objects;
using Engine.Scenes;
using Engine.Tasks;

namespace Engine.Tests.Tasks;

/// <summary>A fresh frame loop and scene manager per test, a log recorder, and a timeline of where code ran.</summary>
public sealed class FrameWorld : IDisposable
{
    public FrameWorld()
    {
        Lifecycle.Reset();
        FrameTasks.Reset();
        Loop = new FrameLoop();
        FrameLoop.Current = Loop;
        SceneManager.Current = new SceneManager(new SceneRegistry(), Loop);
        Log.AddSink(LogSink);
    }

    public FrameLoop Loop { get; }

    public MemoryLogSink LogSink { get; } = new();

    public List<string> Timeline { get; } = new();

    /// <summary>Frame number and phase running now, as "3:EndOfUpdate".</summary>
    public static string Now => $"{Time.FrameCount}:{FrameLoop.Current.Phase}";

    public void Mark(string what) => Timeline.Add($"{what}@{Now}");

    public void Frames(int count, float dt = 1f / 60)
    {
        for (var i = 0; i < count; i++) Loop.RunFrame(dt);
    }

    public IEnumerable<string> Errors => LogSink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Dispose()
    {
        Log.RemoveSink(LogSink);
        FrameTasks.Reset();
        Lifecycle.Reset();
    }
}
