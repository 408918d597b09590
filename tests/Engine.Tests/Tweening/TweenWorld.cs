using Engine.Logging;
using Engine.Loop;
using Engine.Objects;
using Engine.Scenes;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>A fresh frame loop with no tweens, frames of 1/8 s (exact in binary), and a record of what happened.</summary>
public sealed class TweenWorld : IDisposable
{
    public const float Step = 0.125f;

    public TweenWorld()
    {
        Lifecycle.Reset();
        Tween.Reset();
        Loop = new FrameLoop();
        FrameLoop.Current = Loop;
        SceneManager.Current = new SceneManager(new SceneRegistry(), Loop);
        Log.AddSink(LogSink);
    }

    public FrameLoop Loop { get; }

    public MemoryLogSink LogSink { get; } = new();

    public List<string> Events { get; } = new();

    /// <summary>Notes an event with the frame it happened in.</summary>
    public Action Note(string what) => () => Events.Add($"{what}@{Time.FrameCount}");

    /// <summary>Runs frames covering <paramref name="seconds"/> of unscaled time.</summary>
    public void Seconds(float seconds, float step = Step)
    {
        var frames = (int)MathF.Round(seconds / step);
        for (var i = 0; i < frames; i++) Loop.RunFrame(step);
    }

    public IEnumerable<string> Errors => LogSink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Dispose()
    {
        Tween.Reset();
        Log.RemoveSink(LogSink);
        Lifecycle.Reset();
    }
}
