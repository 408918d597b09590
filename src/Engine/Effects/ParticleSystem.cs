using Engine.Loop;
using Engine.Objects;

namespace Engine.Effects;

/// <summary>
/// An emitter of particles. A play lasts <see cref="Duration"/> seconds of scaled time, or until stopped when it
/// loops; a play that does not loop ends once its time is up and its last particle has died, and then carries out
/// its <see cref="StopAction"/>. Particles live in a fixed pool of <see cref="MaxParticles"/>; a frame allocates
/// nothing. The emission settings are in ParticleSystem.Emission.cs, the motion in ParticleSystem.Simulation.cs.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    private float _duration = 1f;
    // The pool is made at its size when the size is set (templates set it as they build the system), else when the
    // system awakes: a pool made at a default size only to be replaced would be garbage for every copy built.
    private Particle[] _particles = [];
    private int _maxParticles = 100;
    private int _count;

    /// <summary>Seconds one play (one cycle of a looping play) lasts; never below 0.</summary>
    public float Duration { get => _duration; set => _duration = MathF.Max(0f, value); }

    /// <summary>A looping system plays until it is stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>Starts playing each time its object is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>What happens when a play ends.</summary>
    public StopAction StopAction { get; set; }

    /// <summary>The most particles alive at once; emission beyond it is dropped. Changing it clears the particles.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value == _maxParticles && _particles.Length == value) return;
            _maxParticles = value;
            _particles = new Particle[value];
            _count = 0;
        }
    }

    /// <summary>True from <see cref="Play"/> until the play ends (its particles included).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while the play still emits: within its duration, or at any time when looping.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Seconds of scaled time since the current play began.</summary>
    public float ElapsedTime { get; private set; }

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => _count;

    /// <summary>The live particles, in the simulation space; valid until the next change to the system.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    /// <summary>Raised once when a play ends and <see cref="StopAction"/> is <see cref="Effects.StopAction.Callback"/>.</summary>
    public event Action<ParticleSystem>? Stopped;

    /// <summary>Starts a play from the beginning; particles still alive from an earlier play live on.</summary>
    public void Play()
    {
        IsPlaying = true;
        IsEmitting = true;
        ElapsedTime = 0f;
        ResetEmission();
    }

    /// <summary>Ends the current play at once, clearing its particles, and carries out the stop action; does nothing when not playing.</summary>
    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsEmitting = false;
        _count = 0;
        switch (StopAction)
        {
            case StopAction.Disable: GameObject.SetActive(false); break;
            case StopAction.Destroy: Destroy(GameObject); break;
            case StopAction.Callback: Stopped?.Invoke(this); break;
        }
    }

    /// <summary>Stops emitting and lets the live particles finish; the play ends when the last one dies.</summary>
    public void StopEmitting() => IsEmitting = false;

    /// <summary>Removes every live particle; a play keeps going.</summary>
    public void Clear() => _count = 0;

    /// <summary>
    /// Advances the system by <paramref name="deltaTime"/> seconds: ages and moves its particles, emits what the
    /// rate and bursts call for, and ends a play that is over. The frame calls it with scaled time.
    /// </summary>
    public void Simulate(float deltaTime)
    {
        if (!IsPlaying || deltaTime < 0f) return;
        StepParticles(deltaTime);
        if (IsEmitting) EmitOver(deltaTime);
        ElapsedTime += deltaTime;
        if (!Loop && ElapsedTime >= _duration) IsEmitting = false;
        if (!IsEmitting && _count == 0) Stop();
    }

    // The clock of the system's own run, found when it is enabled.
    private FrameClock _clock = null!;

    protected internal override void Awake() => MakePool();

    /// <summary>Makes the pool at its size unless it has it.</summary>
    private void MakePool()
    {
        if (_particles.Length != _maxParticles) _particles = new Particle[_maxParticles];
    }

    protected internal override void OnEnable()
    {
        _clock = GameObject.World.Get<FrameClock>();
        EffectRegistry.Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        // Switching the object off clears the effect without a stop report.
        EffectRegistry.Remove(this);
        IsPlaying = false;
        IsEmitting = false;
        _count = 0;
    }

    protected internal override void Update() => Simulate(_clock.DeltaTime);
}
