using Engine.Loop;
using Engine.Objects;

namespace Engine.Effects;

/// <summary>
/// Plays a list of feedback steps together, each from its own delay for its own duration: a hit's flash, outline
/// blink, scale punch and shake. Steps are set up once; a play allocates nothing.
/// </summary>
public sealed class FeedbackPlayer : Component
{
    // The clock of the run this component belongs to, found at its first update.
    private FrameClock? _clock;

    private float _elapsed;

    /// <summary>The steps, in the order they are applied each frame.</summary>
    public List<Feedback> Feedbacks { get; } = new();

    /// <summary>Runs on unscaled time, so feedback still shows while the game is paused or slowed.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>True from <see cref="PlayFeedbacks"/> until every step has ended.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds since the current play began.</summary>
    public float ElapsedTime => _elapsed;

    /// <summary>Seconds from the start of a play to the end of its last step.</summary>
    public float TotalDuration
    {
        get
        {
            var total = 0f;
            for (var i = 0; i < Feedbacks.Count; i++) total = MathF.Max(total, Feedbacks[i].Delay + Feedbacks[i].Duration);
            return total;
        }
    }

    /// <summary>Raised when a play has run to its end (not when stopped).</summary>
    public event Action<FeedbackPlayer>? Completed;

    /// <summary>Plays every step from the start; a play in progress is put back first. Steps without delay show at once.</summary>
    public void PlayFeedbacks()
    {
        EndSteps();
        for (var i = 0; i < Feedbacks.Count; i++) Feedbacks[i].Rewind();
        _elapsed = 0f;
        IsPlaying = true;
        Advance(0f);
    }

    /// <summary>Ends the play at once, putting back what its steps changed.</summary>
    public void StopFeedbacks()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        EndSteps();
    }

    protected internal override void Update()
    {
        var clock = _clock ??= GameObject.World.Get<FrameClock>();
        Advance(IgnoreTimeScale ? clock.UnscaledDeltaTime : clock.DeltaTime);
    }

    protected internal override void OnDisable() => StopFeedbacks();

    private void Advance(float deltaTime)
    {
        if (!IsPlaying) return;
        _elapsed += deltaTime;
        var finished = true;
        for (var i = 0; i < Feedbacks.Count; i++)
        {
            var step = Feedbacks[i];
            var local = _elapsed - step.Delay;
            if (step.IsFinished) continue;
            if (local < 0f)
            {
                finished = false;
                continue;
            }
            if (!step.IsRunning) step.Begin();
            if (local < step.Duration)
            {
                step.Apply(local / step.Duration);
                finished = false;
            }
            else
            {
                step.Apply(1f);
                step.End();
            }
        }
        if (!finished) return;
        IsPlaying = false;
        Completed?.Invoke(this);
    }

    private void EndSteps()
    {
        for (var i = 0; i < Feedbacks.Count; i++) Feedbacks[i].End();
    }
}
