namespace Engine.Tasks;

/// <summary>Yielded by a coroutine: resumes it at the first end of update, from the next frame on, at which the condition holds.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition ?? throw new ArgumentNullException(nameof(condition));

    public Func<bool> Condition { get; }
}
