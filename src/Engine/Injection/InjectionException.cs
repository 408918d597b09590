namespace Engine.Injection;

/// <summary>A binding that cannot be made or a resolution that cannot be satisfied.</summary>
public sealed class InjectionException : Exception
{
    public InjectionException(string message) : base(message)
    {
    }

    public InjectionException(string message, Exception inner) : base(message, inner)
    {
    }
}
