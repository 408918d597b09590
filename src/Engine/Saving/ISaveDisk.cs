namespace Engine.Saving;

/// <summary>
/// The disk the save store writes through: it makes each new temporary file the store fills and then renames over
/// the save. The device's own disk unless the run was booted with another.
/// </summary>
public interface ISaveDisk
{
    /// <summary>The device's disk.</summary>
    static ISaveDisk Local { get; } = new LocalSaveDisk();

    /// <summary>A new file at <paramref name="path"/>, open for writing; it must not exist yet.</summary>
    Stream CreateNew(string path);
}
