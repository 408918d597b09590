using Engine.Loop;
using Engine.Maths;
using Engine.Objects;

namespace Engine.Effects;

/// <summary>
/// An emitter of particles. A play lasts <see cref="Duration"/> seconds of scaled time, or until stopped when it
/// loops; when it stops it carries out its <see cref="StopAction"/>.
/// </summary>
public sealed class ParticleSystem : Component
{
    private float _duration = 1f;

    /// <summary>Seconds one play lasts; never below 0.</summary>
    public float Duration { get => _duration; set => _duration = MathF.Max(0f, value); }

    /// <summary>A looping system plays until it is stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>Starts playing each time its object is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>What happens when a play ends.</summary>
    public StopAction StopAction { get; set; }

    /// <summary>The colour of each particle over its life; none keeps the start colour.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds of scaled time since the current play began.</summary>
    public float ElapsedTime { get; private set; }

    /// <summary>Raised when a play ends and <see cref="StopAction"/> is <see cref="Effects.StopAction.Callback"/>.</summary>
    public event Action<ParticleSystem>? Stopped;

    /// <summary>Starts a play from the beginning.</summary>
    public void Play()
    {
        IsPlaying = true;
        ElapsedTime = 0f;
    }

    /// <summary>Ends the current play and carries out the stop action; does nothing when not playing.</summary>
    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        switch (StopAction)
        {
            case StopAction.Disable: GameObject.SetActive(false); break;
            case StopAction.Destroy: Destroy(GameObject); break;
            case StopAction.Callback: Stopped?.Invoke(this); break;
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        // Switching the object off clears the effect without a stop report.
        IsPlaying = false;
    }

    protected internal override void Update()
    {
        if (!IsPlaying) return;
        ElapsedTime += Time.DeltaTime;
        if (!Loop && ElapsedTime >= _duration) Stop();
    }
}
