using System.Numerics;
using Engine.Maths;

namespace Engine.Tweening;

/// <summary>
/// A handle to a running tween or sequence. Tweens are pooled: once one is killed or completes, its handle goes
/// quiet (every call does nothing and <see cref="IsActive"/> reads false) even when the pool reuses it.
/// Settings chain: <c>Tween.To(get, set, 1f, 0.3f).SetEase(Ease.OutBack).SetDelay(0.1f)</c>.
/// </summary>
public readonly partial struct Tween
{
    /// <summary>The ease of a tween that was not given one.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private readonly TweenCore? _core;
    private readonly int _version;

    internal Tween(TweenCore core)
    {
        _core = core;
        _version = core.Version;
    }

    /// <summary>True until the tween is killed or has completed.</summary>
    public bool IsActive => Live is not null;

    /// <summary>True while active and not paused.</summary>
    public bool IsPlaying => Live is { Playing: true };

    /// <summary>The state behind a handle that is still live, for the shortcuts that set it up.</summary>
    internal TweenCore? CoreForSetup => Live;

    private TweenCore? Live => _core is { Alive: true } c && c.Version == _version ? c : null;

    /// <summary>Tweens a float from its current value (read when the tween starts) to <paramref name="end"/>.</summary>
    public static Tween To(Func<float> get, Action<float> set, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        var core = Create(TweenValueKind.Float, null, new Vector4(end, 0f, 0f, 0f), duration);
        core.Getter = get;
        core.Setter = set;
        return new Tween(core);
    }

    /// <summary>An empty sequence to fill with Append, Join, Insert and the rest.</summary>
    public static Tween Sequence()
    {
        var core = TweenRunner.Instance.Rent();
        core.IsSequence = true;
        return new Tween(core);
    }

    /// <summary>Kills every tween and sequence working on <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) =>
        target is null ? 0 : TweenRunner.Instance.KillTarget(target, complete);

    /// <summary>How many tweens are alive now, sequence members included.</summary>
    public static int RunningCount => TweenRunner.Instance.RunningCount;

    internal static TweenCore Create(TweenValueKind kind, object? target, Vector4 end, float duration)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        var core = TweenRunner.Instance.Rent();
        core.Kind = kind;
        core.Target = target;
        core.EndValue = end;
        core.Duration = duration;
        return core;
    }

    internal static Vector4 V(Vector3 v) => new(v, 0f);
    internal static Vector4 V(Vector2 v) => new(v, 0f, 0f);
    internal static Vector4 V(float v) => new(v, v, v, v);
    internal static Vector4 V(Color c) => TweenCore.ToV(c);
}
