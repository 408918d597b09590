using Engine.Logging;

namespace Engine.App;

/// <summary>The data folder cannot be used: it cannot be made, is not a folder, cannot be written, or is in use.</summary>
public sealed class DataFolderException : Exception
{
    public DataFolderException(string folder, string reason, bool inUse = false, Exception? inner = null)
        : base($"the data folder '{PrintableText.Of(folder, 1000)}' {reason}", inner)
    {
        Folder = folder;
        InUse = inUse;
    }

    public string Folder { get; }

    /// <summary>Another running game holds the folder.</summary>
    public bool InUse { get; }
}
