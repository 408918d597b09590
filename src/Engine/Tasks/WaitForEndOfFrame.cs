namespace Engine.Tasks;

/// <summary>Yielded by a coroutine: resumes it at the end of the frame, after drawing and before deferred destruction.</summary>
public sealed class WaitForEndOfFrame
{
}
