namespace Engine.Injection;

/// <summary>
/// A strict composition stopped: an installer, an eager start or an injection failed. The message names what was
/// being composed (the installer or the component and its object) and carries the cause's message, which names the
/// parameter that could not be resolved.
/// </summary>
public sealed class CompositionException : Exception
{
    public CompositionException(string what, Exception cause)
        : base($"Composition failed in {what}: {cause.Message}", cause) => What = what;

    /// <summary>What was being composed: "the eager start of X", "injecting X on 'Name'", ...</summary>
    public string What { get; }
}
