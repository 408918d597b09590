namespace Engine.Saving;

/// <summary>A saved value that cannot be read back as the type asked for.</summary>
public sealed class SaveFormatException : Exception
{
    public SaveFormatException(string message, Exception inner) : base(message, inner)
    {
    }
}
