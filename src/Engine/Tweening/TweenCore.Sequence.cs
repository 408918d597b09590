namespace Engine.Tweening;

internal sealed partial class TweenCore
{
    public readonly List<SequenceEntry> Entries = new();
    /// <summary>Where the next Append goes: the end of what was appended last.</summary>
    public float AppendAt;
    /// <summary>Where a Join goes: the start of what was appended last.</summary>
    public float LastAppendAt;
    private float _sequenceDuration;
    private float _previousLocal = -1f;
    private int _previousLoop;

    private float SequenceDuration => _sequenceDuration;

    /// <summary>Places <paramref name="child"/> on the timeline at <paramref name="at"/> seconds.</summary>
    public void Place(float at, TweenCore child)
    {
        if (child == this || child.Parent is not null) throw new InvalidOperationException("A tween can only sit in one sequence, once.");
        if (child.Loops < 0) child.Loops = 1; // an endless tween would never let the sequence end
        child.Parent = this;
        Entries.Add(new SequenceEntry { At = at, Tween = child, Version = child.Version });
        _sequenceDuration = MathF.Max(_sequenceDuration, at + child.FullDuration);
    }

    /// <summary>Places a callback on the timeline at <paramref name="at"/> seconds.</summary>
    public void Place(float at, Action callback)
    {
        Entries.Add(new SequenceEntry { At = at, Callback = callback });
        _sequenceDuration = MathF.Max(_sequenceDuration, at);
    }

    /// <summary>Makes the timeline at least <paramref name="length"/> seconds long.</summary>
    public void Extend(float length) => _sequenceDuration = MathF.Max(_sequenceDuration, length);

    /// <summary>Pushes everything already placed later by <paramref name="seconds"/>.</summary>
    public void Shift(float seconds)
    {
        for (var i = 0; i < Entries.Count; i++)
        {
            var entry = Entries[i];
            entry.At += seconds;
            Entries[i] = entry;
        }
        _sequenceDuration += seconds;
        AppendAt += seconds;
        LastAppendAt += seconds;
    }

    private void BeginSequence()
    {
        // Stable insertion sort by start time, so things at the same time keep the order they were added in.
        for (var i = 1; i < Entries.Count; i++)
        {
            var entry = Entries[i];
            var j = i - 1;
            while (j >= 0 && Entries[j].At > entry.At) { Entries[j + 1] = Entries[j]; j--; }
            Entries[j + 1] = entry;
        }
        _previousLocal = -1f;
        _previousLoop = 0;
    }

    private void ApplySequence(int loop, float local)
    {
        var duration = _sequenceDuration;
        while (_previousLoop < loop)
        {
            // Finish the round that ended, then start the next one from its beginning.
            RunTimeline(PlayheadAt(_previousLoop, duration));
            _previousLoop++;
            if (LoopType == LoopType.Restart)
            {
                for (var i = Entries.Count - 1; i >= 0; i--)
                    if (LiveChild(i) is { } child) child.Goto(0f);
                _previousLocal = -1f;
            }
        }
        RunTimeline(PlayheadAt(loop, local));
    }

    private float PlayheadAt(int loop, float local) =>
        LoopType == LoopType.Yoyo && (loop & 1) == 1 ? _sequenceDuration - local : local;

    /// <summary>
    /// Moves the play head to <paramref name="time"/>. A step writes while the head is inside its span, and once more
    /// when the head leaves or jumps over it: its end going forward, its start going backward. Steps the head is
    /// nowhere near stay silent, so steps that share a property never write over the one that is running.
    /// </summary>
    private void RunTimeline(float time)
    {
        var forward = time >= _previousLocal;
        var previous = _previousLocal;
        _previousLocal = time;
        var count = Entries.Count;
        for (var n = 0; n < count; n++)
        {
            var i = forward ? n : count - 1 - n;
            var entry = Entries[i];
            if (entry.Callback is not null)
            {
                if (forward && previous < entry.At && entry.At <= time) entry.Callback();
                continue;
            }
            if (LiveChild(i) is not { } child) continue;
            var start = entry.At;
            var length = child.FullDuration;
            var end = start + length;
            if (time >= start && time <= end) child.Goto(time - start);
            else if (forward ? previous < end && time > end : child._started && previous > start && time < start)
                child.Goto(forward ? length : 0f);
        }
    }

    private TweenCore? LiveChild(int index)
    {
        var entry = Entries[index];
        return entry.Tween is { } t && t.Alive && t.Version == entry.Version ? t : null;
    }

    private void KillChildren()
    {
        for (var i = 0; i < Entries.Count; i++)
            if (LiveChild(i) is { } child) child.Kill(false);
    }

    private void ClearSequence()
    {
        Entries.Clear();
        AppendAt = LastAppendAt = _sequenceDuration = 0f;
        _previousLocal = -1f;
        _previousLoop = 0;
    }
}
