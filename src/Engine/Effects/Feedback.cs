namespace Engine.Effects;

/// <summary>
/// One step a <see cref="FeedbackPlayer"/> plays: it starts <see cref="Delay"/> seconds into the play, runs for
/// <see cref="Duration"/> seconds, and puts back what it changed when it ends or is stopped.
/// </summary>
public abstract class Feedback
{
    private float _delay;
    private float _duration = 0.2f;

    /// <summary>Seconds from the start of the play to the start of this step; never below 0.</summary>
    public float Delay { get => _delay; set => _delay = MathF.Max(0f, value); }

    /// <summary>Seconds the step runs; never below 0.</summary>
    public float Duration { get => _duration; set => _duration = MathF.Max(0f, value); }

    /// <summary>True between the step's start and its end.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>True once the step has ended in the current play.</summary>
    internal bool IsFinished { get; private set; }

    internal void Rewind() => IsFinished = false;

    internal void Begin()
    {
        IsRunning = true;
        OnBegin();
    }

    internal void Apply(float progress) => OnApply(progress);

    internal void End()
    {
        if (!IsRunning) return;
        IsRunning = false;
        IsFinished = true;
        OnEnd();
    }

    /// <summary>Notes the state the step changes, so that it can be put back.</summary>
    protected abstract void OnBegin();

    /// <summary>Shows the step at <paramref name="progress"/>, from 0 at its start to 1 at its end.</summary>
    protected abstract void OnApply(float progress);

    /// <summary>Puts back what the step changed.</summary>
    protected abstract void OnEnd();
}
