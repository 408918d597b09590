/*
 * Reads go to the clock of whichever engine context is current, looked up on each call, so no time
 * is stored here.
 */
namespace Engine.Loop;

/// <summary>The current frame's times, as game code reads them.</summary>
public static class Time
{
    private static FrameClock Clock => App.EngineContext.Current.Clock;

    public static int FrameCount => Clock.FrameCount;

    /// <summary>Scaled frame time; inside a fixed step, the fixed step length.</summary>
    public static float DeltaTime
    {
        get
        {
            var clock = Clock;
            // Time scale changes how many steps run, not their length: a first scaled frame of
            // 0.05 with 0.02 steps runs two.
            return clock.InFixedStep ? clock.FixedDeltaTime : clock.DeltaTime;
        }
    }
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float SmoothDeltaTime => Clock.SmoothDeltaTime;
    public static float FixedDeltaTime => Clock.FixedDeltaTime;
    public static float CurrentTime
    {
        get
        {
            var clock = Clock;
            // The loop advances FixedTime before each step, so the first step reads 0.02, not 0.
            return clock.InFixedStep ? clock.FixedTime : clock.Time;
        }
    }
    public static float UnscaledTime => Clock.UnscaledTime;
    public static double RealtimeSinceStartup => Clock.RealtimeSinceStartup;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        // Negative values throw; DeltaTime changes only at the next BeginFrame.
        set => Clock.TimeScale = value;
    }
}
