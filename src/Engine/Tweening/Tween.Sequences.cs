namespace Engine.Tweening;

public readonly partial struct Tween
{
    /// <summary>Adds <paramref name="tween"/> after everything appended so far.</summary>
    public Tween Append(Tween tween)
    {
        if (SequenceCore() is not { } s || tween.Live is not { } child) return this;
        s.LastAppendAt = s.AppendAt;
        s.Place(s.AppendAt, child);
        s.AppendAt += child.FullDuration;
        return this;
    }

    /// <summary>Runs <paramref name="tween"/> alongside the one appended last.</summary>
    public Tween Join(Tween tween)
    {
        if (SequenceCore() is not { } s || tween.Live is not { } child) return this;
        s.Place(s.LastAppendAt, child);
        s.AppendAt = MathF.Max(s.AppendAt, s.LastAppendAt + child.FullDuration);
        return this;
    }

    /// <summary>Places <paramref name="tween"/> at <paramref name="time"/> seconds, whatever else is there.</summary>
    public Tween Insert(float time, Tween tween)
    {
        if (SequenceCore() is not { } s || tween.Live is not { } child) return this;
        s.Place(MathF.Max(0f, time), child);
        return this;
    }

    /// <summary>Puts <paramref name="tween"/> at the front, pushing everything else later.</summary>
    public Tween Prepend(Tween tween)
    {
        if (SequenceCore() is not { } s || tween.Live is not { } child) return this;
        s.Shift(child.FullDuration);
        s.Place(0f, child);
        s.LastAppendAt = 0f;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before whatever is appended next.</summary>
    public Tween AppendInterval(float seconds)
    {
        if (SequenceCore() is not { } s) return this;
        s.AppendAt += MathF.Max(0f, seconds);
        s.LastAppendAt = s.AppendAt;
        s.Extend(s.AppendAt);
        return this;
    }

    /// <summary>Pushes everything later by <paramref name="seconds"/>.</summary>
    public Tween PrependInterval(float seconds)
    {
        SequenceCore()?.Shift(MathF.Max(0f, seconds));
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the sequence reaches the end of what was appended so far.</summary>
    public Tween AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        SequenceCore()?.Place(SequenceCore()!.AppendAt, callback);
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the sequence reaches <paramref name="time"/> seconds.</summary>
    public Tween InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        SequenceCore()?.Place(MathF.Max(0f, time), callback);
        return this;
    }

    private TweenCore? SequenceCore()
    {
        var c = Live;
        if (c is null) return null;
        if (!c.IsSequence) throw new InvalidOperationException("Only a sequence (Tween.Sequence()) takes Append, Join and Insert.");
        return c;
    }
}
