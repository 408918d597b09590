namespace Engine.Tasks;

/// <summary>What a frame wait waits for; it decides which clock value the wait compares with its target.</summary>
internal enum FrameWaitKind : byte
{
    /// <summary>The next run of the phase.</summary>
    NextRun,
    /// <summary>The frame count reaching the target.</summary>
    Frames,
    /// <summary>Scaled time reaching the target.</summary>
    ScaledTime,
    /// <summary>Scaled fixed-step time reaching the target (waits in the fixed phase).</summary>
    FixedTime,
    /// <summary>Unscaled time reaching the target.</summary>
    UnscaledTime,
}
