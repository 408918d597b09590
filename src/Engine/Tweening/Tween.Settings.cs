using System.Numerics;
using Engine.Maths;

namespace Engine.Tweening;

public readonly partial struct Tween
{
    /// <summary>Shapes the progress with one of the built-in curves.</summary>
    public Tween SetEase(Ease ease)
    {
        if (Live is { } c) { c.Ease = ease; c.CustomEase = null; }
        return this;
    }

    /// <summary>Shapes the progress with a curve of your own: 0..1 in, eased value out.</summary>
    public Tween SetEase(Func<float, float> curve)
    {
        if (Live is { } c) c.CustomEase = curve;
        return this;
    }

    /// <summary>Waits this long (once, not per loop) before starting.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { } c) c.Delay = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times in all; -1 loops for ever.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (Live is { } c)
        {
            c.Loops = count < 0 ? -1 : Math.Max(1, count);
            c.LoopType = type;
        }
        return this;
    }

    /// <summary>Counts unscaled time, so the tween runs on at time scale 0 (pause menus).</summary>
    public Tween SetUpdate(bool ignoreTimeScale)
    {
        if (Live is { } c) c.IgnoreTimeScale = ignoreTimeScale;
        return this;
    }

    /// <summary>Treats the end value as an offset from the start.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Live is { } c) c.Relative = relative;
        return this;
    }

    /// <summary>What <see cref="Kill(object, bool)"/> matches; the shortcuts set it to the object they move.</summary>
    public Tween SetTarget(object? target)
    {
        if (Live is { } c) c.Target = target;
        return this;
    }

    /// <summary>Swaps the ends: goes from the given end value to the current one, showing the start at once.</summary>
    public Tween From() => FromVector(null);

    /// <summary>Starts from <paramref name="value"/> instead of the current value and goes to the given end (a float fills every channel).</summary>
    public Tween From(float value) => FromVector(V(value));

    /// <inheritdoc cref="From(float)"/>
    public Tween From(Vector2 value) => FromVector(V(value));

    /// <inheritdoc cref="From(float)"/>
    public Tween From(Vector3 value) => FromVector(V(value));

    /// <inheritdoc cref="From(float)"/>
    public Tween From(Color value) => FromVector(V(value));

    private Tween FromVector(Vector4? value)
    {
        if (Live is not { IsSequence: false } c) return this;
        c.IsFrom = true;
        if (value is { } v)
        {
            c.HasFromValue = true;
            c.FromValue = v;
        }
        // The start shows at once, not a frame later.
        c.StartNow();
        return this;
    }

    /// <summary>Runs once when the tween reaches its end (not when it is killed).</summary>
    public Tween OnComplete(Action action)
    {
        if (Live is { } c) c.OnComplete = action;
        return this;
    }

    /// <summary>Runs after every step that writes a value.</summary>
    public Tween OnUpdate(Action action)
    {
        if (Live is { } c) c.OnUpdate = action;
        return this;
    }

    /// <summary>Runs when the tween ends for any reason: completed, killed or its target destroyed.</summary>
    public Tween OnKill(Action action)
    {
        if (Live is { } c) c.OnKill = action;
        return this;
    }
}
