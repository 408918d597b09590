namespace Engine.Saving;

/// <summary>What a path names on disk.</summary>
public enum FileKind
{
    Missing,
    RegularFile,
    Directory,
    /// <summary>A named pipe, a device, a socket: something that must not be opened as a file.</summary>
    Other,
}
