namespace Engine.Objects;

/// <summary>
/// A timed routine running on a component, started by <see cref="Component.StartCoroutine"/>. It ends when it runs
/// out, throws (logged with the object's name), is stopped, or its component is disabled, deactivated or destroyed.
/// </summary>
public abstract class Coroutine
{
    private protected Coroutine(Component owner) => Owner = owner;

    /// <summary>The component the routine runs on.</summary>
    public Component Owner { get; }

    /// <summary>True once the routine has ended, for whatever reason.</summary>
    public bool IsDone { get; private protected set; }

    /// <summary>Runs the first segment now, then waits for what it yielded.</summary>
    internal abstract void Begin();

    /// <summary>Ends the routine; from inside its own segment, right after that segment.</summary>
    internal abstract void Stop();

    /// <summary>A handle for a routine that was refused; it reads as done.</summary>
    internal static Coroutine NotStarted(Component owner) => new Refused(owner);

    private sealed class Refused : Coroutine
    {
        public Refused(Component owner) : base(owner) => IsDone = true;

        internal override void Begin() { }

        internal override void Stop() { }
    }
}
