using System.Numerics;
using Engine.Objects;

namespace Engine.Effects;

/// <summary>Shakes a transform's local position around its own, fading out by the end of the step.</summary>
public sealed class ShakeFeedback : Feedback
{
    private Vector3 _saved;

    public Transform? Target { get; set; }

    /// <summary>The largest offset on each axis, in local units.</summary>
    public Vector3 Amplitude { get; set; } = new(0.1f, 0.1f, 0f);

    /// <summary>Shakes per second.</summary>
    public float Frequency { get; set; } = 25f;

    protected override void OnBegin()
    {
        if (Target is not null) _saved = Target.LocalPosition;
    }

    protected override void OnApply(float progress)
    {
        if (Target is null) return;
        // Sines at unrelated rates per axis: a jitter that repeats exactly from run to run.
        var phase = progress * Duration * Frequency * MathF.Tau;
        var wobble = new Vector3(MathF.Sin(phase), MathF.Sin(phase * 1.31f + 1.7f), MathF.Sin(phase * 0.87f + 4.1f));
        Target.LocalPosition = _saved + wobble * Amplitude * (1f - progress);
    }

    protected override void OnEnd()
    {
        if (Target is { GameObject.IsDestroyed: false }) Target.LocalPosition = _saved;
    }
}
