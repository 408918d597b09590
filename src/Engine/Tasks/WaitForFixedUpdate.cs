namespace Engine.Tasks;

/// <summary>Yielded by a coroutine: resumes it at the start of the next fixed step, before the components' fixed updates.</summary>
public sealed class WaitForFixedUpdate
{
}
