namespace Engine.Tweening;

public readonly partial struct Tween
{
    /// <summary>
    /// Stops the tween for good. With <paramref name="complete"/>, it first jumps to its end and runs OnComplete.
    /// A handle to a tween that already ended does nothing.
    /// </summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    /// <summary>Jumps to the end, runs OnComplete, and ends the tween (an endless loop ends after its first round).</summary>
    public void Complete() => Live?.Kill(true);

    /// <summary>Holds the tween where it is.</summary>
    public Tween Pause()
    {
        if (Live is { } c) c.Playing = false;
        return this;
    }

    /// <summary>Lets a paused tween go on.</summary>
    public Tween Play()
    {
        if (Live is { } c) c.Playing = true;
        return this;
    }
}
