using Engine.Logging;
using Engine.Objects;

namespace Engine.Tweening;

/// <summary>
/// The pooled state behind a <see cref="Tween"/> handle. Its version grows on every kill, so a handle kept past
/// the kill (while the object is reused by a new tween) no longer reaches it.
/// </summary>
internal sealed partial class TweenCore
{
    public int Version = 1;
    public bool Alive;
    public bool Playing;
    public bool IsSequence;
    public TweenCore? Parent;
    public object? Target;

    public float Duration;
    public float Delay;
    public int Loops = 1;
    public LoopType LoopType;
    public Ease Ease = Tween.DefaultEase;
    public Func<float, float>? CustomEase;
    public bool IgnoreTimeScale;
    public bool Relative;

    public Action? OnComplete;
    public Action? OnUpdate;
    public Action? OnKill;

    /// <summary>Time since the tween began, delay included; only the top-level tween owns it.</summary>
    public float Elapsed;
    private bool _started;
    private bool _completed;

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Delay + LoopDuration * Loops;

    private float LoopDuration => IsSequence ? SequenceDuration : Duration;

    /// <summary>Moves to <paramref name="elapsed"/> seconds from the beginning, applying the value; true once at the end.</summary>
    public bool Goto(float elapsed)
    {
        var full = FullDuration;
        if (elapsed > full) elapsed = full;
        var p = elapsed - Delay;
        if (p < 0f)
        {
            if (_started) Apply(0, 0f);
            _completed = false;
            return false;
        }
        if (!_started) Begin();

        var loopLength = LoopDuration;
        int loop;
        float local;
        if (elapsed >= full) { loop = Loops - 1; local = loopLength; }
        else if (loopLength <= 0f) { loop = 0; local = 0f; }
        else
        {
            loop = (int)MathF.Floor(p / loopLength);
            local = p - loop * loopLength;
        }
        Apply(loop, local);
        OnUpdate?.Invoke();

        var done = elapsed >= full;
        if (done && !_completed)
        {
            _completed = true;
            OnComplete?.Invoke();
        }
        if (!done) _completed = false;
        return done;
    }

    private void Apply(int loop, float local)
    {
        if (IsSequence) { ApplySequence(loop, local); return; }
        var t = Duration <= 0f ? 1f : MathF.Min(1f, local / Duration);
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
        var e = CustomEase is null ? Easing.Evaluate(Ease, t) : CustomEase(t);
        ApplyValue(t, e);
    }

    /// <summary>Reads the start now and shows it, instead of at the first update.</summary>
    public void StartNow()
    {
        if (_started) return;
        Begin();
        Apply(0, 0f);
    }

    private void Begin()
    {
        _started = true;
        if (IsSequence) { BeginSequence(); return; }
        CaptureStart();
    }

    /// <summary>True while the object the tween works on is still there (or it has no such object).</summary>
    public bool TargetExists() => Target switch
    {
        EngineObject o => EngineObject.Exists(o),
        Transform t => EngineObject.Exists(t.GameObject),
        _ => true,
    };

    /// <summary>Ends the tween: jumps to its end first when asked (running its OnComplete), then runs OnKill.</summary>
    public void Kill(bool complete)
    {
        if (!Alive) return;
        if (complete)
        {
            if (Loops < 0) Loops = 1;
            Goto(FullDuration);
        }
        if (!Alive) return; // the completion callback killed it already
        Alive = false;
        Version++;
        if (IsSequence) KillChildren();
        var onKill = OnKill;
        OnKill = null;
        if (onKill is null) return;
        try { onKill(); }
        catch (Exception ex) { Log.Exception(ex, "a tween's OnKill"); }
    }

    /// <summary>Forgets everything but the version, ready for reuse from the pool.</summary>
    public void Clear()
    {
        Alive = Playing = IsSequence = false;
        Parent = null;
        Target = null;
        Duration = Delay = Elapsed = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Tween.DefaultEase;
        CustomEase = null;
        IgnoreTimeScale = Relative = _started = _completed = false;
        OnComplete = OnUpdate = OnKill = null;
        ClearValues();
        ClearSequence();
    }
}
