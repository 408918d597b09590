namespace Engine.Tasks;

/// <summary>Yielded by a coroutine: keeps it waiting, from end of update to end of update, while the condition holds.</summary>
public sealed class WaitWhile
{
    public WaitWhile(Func<bool> condition) => Condition = condition ?? throw new ArgumentNullException(nameof(condition));

    public Func<bool> Condition { get; }
}
