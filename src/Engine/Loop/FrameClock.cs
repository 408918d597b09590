namespace Engine.Loop;

/// <summary>The times of the current frame: scaled, unscaled, smoothed, fixed and real.</summary>
public sealed class FrameClock
{
    /// <summary>Longest frame the game simulates in one go; longer pauses are cut to this.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private readonly System.Diagnostics.Stopwatch _real = System.Diagnostics.Stopwatch.StartNew();
    private float _timeScale = 1f;

    public int FrameCount { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float SmoothDeltaTime { get; private set; }
    public float FixedDeltaTime { get; set; } = 0.02f;
    public float Time { get; private set; }
    public float UnscaledTime { get; private set; }
    public float FixedTime { get; internal set; }
    public bool InFixedStep { get; internal set; }

    /// <summary>Seconds of wall-clock time since the runtime started; a headless run may replace the source.</summary>
    public double RealtimeSinceStartup => RealTimeSource?.Invoke() ?? _real.Elapsed.TotalSeconds;

    /// <summary>Replaces the wall clock, so that a headless run's real time follows its fixed frames.</summary>
    public Func<double>? RealTimeSource { get; set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? throw new ArgumentOutOfRangeException(nameof(value), "Time scale cannot be negative.") : value;
    }

    /// <summary>While set, game time stands still whatever the time scale; unscaled time goes on.</summary>
    public bool DebugPaused { get; set; }

    internal void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = Math.Clamp(unscaledDelta, 0f, MaximumDeltaTime);
        DeltaTime = DebugPaused ? 0f : UnscaledDeltaTime * _timeScale;
        SmoothDeltaTime = FrameCount == 1 ? DeltaTime : SmoothDeltaTime + (DeltaTime - SmoothDeltaTime) * 0.2f;
        Time += DeltaTime;
        UnscaledTime += UnscaledDeltaTime;
    }
}
