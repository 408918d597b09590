namespace Engine.Effects;

/// <summary>Blinks an outline on and off <see cref="Blinks"/> times over the step, then leaves it as it was.</summary>
public sealed class OutlineBlinkFeedback : Feedback
{
    private bool _wasEnabled;

    public Outline? Outline { get; set; }

    public int Blinks { get; set; } = 3;

    protected override void OnBegin()
    {
        if (Outline is not null) _wasEnabled = Outline.Enabled;
    }

    protected override void OnApply(float progress)
    {
        if (Outline is not null) Outline.Enabled = OutlineBlinker.IsOnAt(progress, Blinks);
    }

    protected override void OnEnd()
    {
        if (Outline is { IsDestroyed: false }) Outline.Enabled = _wasEnabled;
    }
}
