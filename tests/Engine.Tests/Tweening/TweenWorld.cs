using Engine.Logging;
using Engine.Loop;

namespace Engine.Tests.Tweening;

/// <summary>An engine world with no tweens, frames of 1/8 s (exact in binary), and a record of what happened.</summary>
public sealed class TweenWorld : IDisposable
{
    public const float Step = 0.125f;

    private readonly EngineWorld _engine = new();

    public FrameLoop Loop => _engine.Loop;

    public MemoryLogSink LogSink => _engine.Logs;

    public List<string> Events { get; } = new();

    /// <summary>Notes an event with the frame it happened in.</summary>
    public Action Note(string what) => () => Events.Add($"{what}@{Time.FrameCount}");

    /// <summary>Runs frames covering <paramref name="seconds"/> of unscaled time.</summary>
    public void Seconds(float seconds, float step = Step)
    {
        var frames = (int)MathF.Round(seconds / step);
        for (var i = 0; i < frames; i++) Loop.RunFrame(step);
    }

    public IEnumerable<string> Errors => _engine.Errors;

    public void Dispose() => _engine.Dispose();
}
