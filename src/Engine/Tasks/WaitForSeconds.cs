namespace Engine.Tasks;

/// <summary>
/// Yielded by a coroutine: resumes it once this many seconds of scaled time have passed (never at time scale 0).
/// Holds no state of its own, so one instance may be yielded by any number of routines at once.
/// </summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
