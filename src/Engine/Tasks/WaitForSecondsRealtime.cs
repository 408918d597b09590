namespace Engine.Tasks;

/// <summary>Yielded by a coroutine: resumes it once this many seconds of real time have passed. Stateless and shareable.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
