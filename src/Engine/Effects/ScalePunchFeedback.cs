using System.Numerics;
using Engine.Objects;

namespace Engine.Effects;

/// <summary>Swells and springs a transform's scale by <see cref="Punch"/>, settling back to its own scale by the end.</summary>
public sealed class ScalePunchFeedback : Feedback
{
    private Vector3 _saved;

    public Transform? Target { get; set; }

    /// <summary>Scale added at the first peak, e.g. (0.2, 0.2, 0.2) for a fifth larger.</summary>
    public Vector3 Punch { get; set; } = new(0.2f);

    /// <summary>Swings over the step; 1 swells once, more springs back and forth.</summary>
    public int Vibrato { get; set; } = 2;

    protected override void OnBegin()
    {
        if (Target is not null) _saved = Target.LocalScale;
    }

    protected override void OnApply(float progress)
    {
        if (Target is null) return;
        var swing = MathF.Sin(progress * MathF.PI * Math.Max(1, Vibrato)) * (1f - progress);
        Target.LocalScale = _saved + Punch * swing;
    }

    protected override void OnEnd()
    {
        if (Target is { GameObject.IsDestroyed: false }) Target.LocalScale = _saved;
    }
}
