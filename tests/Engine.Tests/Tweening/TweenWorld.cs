using Engine.Loop;

namespace Engine.Tests.Tweening;

/// <summary>An engine world with no tweens, frames of 1/8 s (exact in binary), and a record of what happened.</summary>
public sealed class TweenWorld() : EngineWorld(new EngineWorldOptions { FrameTime = Step })
{
    public const float Step = 0.125f;

    public List<string> Events { get; } = new();

    /// <summary>Notes an event with the frame it happened in.</summary>
    public Action Note(string what) => () => Events.Add($"{what}@{Time.FrameCount}");

    /// <summary>Runs frames covering <paramref name="seconds"/> of unscaled time.</summary>
    public void Seconds(float seconds, float step = Step) => Frames((int)MathF.Round(seconds / step), step);
}
