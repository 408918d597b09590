namespace Engine.Saving;

/// <summary>The device's disk: new files are made with no sharing, so no other writer sees them half written.</summary>
internal sealed class LocalSaveDisk : ISaveDisk
{
    public Stream CreateNew(string path) => new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
}
