using Engine.Loop;
using Engine.Objects;

namespace Engine.Effects;

/// <summary>Blinks an <see cref="Outline"/> on and off a number of times over a duration, then leaves it as it was.</summary>
public sealed class OutlineBlinker : Component
{
    // The clock of the run this component belongs to, found at its first update.
    private FrameClock? _clock;

    private Outline? _outline;
    private bool _wasEnabled;
    private float _elapsed;
    private float _duration;
    private int _blinks;

    /// <summary>The outline to blink; the one on this object when not set.</summary>
    public Outline? Target { get => _outline ??= GetComponent<Outline>(); set => _outline = value; }

    public bool IsFlickering { get; private set; }

    /// <summary>True when a blinking outline shows at <paramref name="progress"/> (0 to 1) of <paramref name="blinks"/> blinks: on in the first half of each.</summary>
    public static bool IsOnAt(float progress, int blinks)
    {
        if (blinks <= 0 || progress < 0f || progress >= 1f) return false;
        return (int)(progress * blinks * 2f) % 2 == 0;
    }

    /// <summary>Starts blinking <paramref name="blinks"/> times over <paramref name="duration"/> seconds; a running flicker restarts.</summary>
    public void Flicker(int blinks, float duration)
    {
        var outline = Target;
        if (outline is null) return;
        if (!IsFlickering) _wasEnabled = outline.Enabled;
        _blinks = blinks;
        _duration = MathF.Max(0f, duration);
        _elapsed = 0f;
        IsFlickering = true;
        Advance(0f);
    }

    /// <summary>Ends a flicker early, leaving the outline as it was before.</summary>
    public void StopFlicker()
    {
        if (!IsFlickering) return;
        IsFlickering = false;
        if (Target is { } outline) outline.Enabled = _wasEnabled;
    }

    protected internal override void Update() => Advance((_clock ??= GameObject.World.Get<FrameClock>()).DeltaTime);

    protected internal override void OnDisable() => StopFlicker();

    private void Advance(float deltaTime)
    {
        if (!IsFlickering) return;
        _elapsed += deltaTime;
        if (_elapsed >= _duration || Target is not { } outline)
        {
            StopFlicker();
            return;
        }
        outline.Enabled = IsOnAt(_elapsed / _duration, _blinks);
    }
}
