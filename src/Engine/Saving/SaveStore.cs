using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Logging;

namespace Engine.Saving;

/// <summary>
/// The device's key-value storage: every key in one JSON file, each value as JSON. Every write replaces the
/// file atomically (a temporary file of its own name, flushed, then renamed over the file), so a crash or a failed
/// write leaves the last good file. A write that fails is reported and tried again at the next write; it never
/// throws. A file that cannot be read is kept aside and the store starts empty.
/// </summary>
public sealed partial class SaveStore
{
    private readonly JsonObject _values;
    private readonly IReadOnlyDictionary<string, Type> _keyTypes;

    /// <param name="filePath">the store's file</param>
    /// <param name="keyTypes">the type each known key must hold; a file whose value of such a key is not one is unreadable</param>
    /// <param name="json">how values become JSON: the metadata the game generated for its saved types; reflection when null</param>
    public SaveStore(string filePath, IReadOnlyDictionary<string, Type>? keyTypes = null, SaveJson? json = null, ISaveDisk? disk = null)
    {
        FilePath = filePath;
        _disk = disk ?? ISaveDisk.Local;
        _keyTypes = keyTypes ?? new Dictionary<string, Type>();
        Json = json ?? new SaveJson();
        RemoveStaleTemporaryFiles();
        _values = ReadFile();
    }

    /// <summary>The current run's store.</summary>
    public static SaveStore Current => App.EngineContext.Current.Store ?? throw new InvalidOperationException("No save store is open.");

    public string FilePath { get; }

    /// <summary>How values become JSON and back; the game's save hub writes its texts with it too.</summary>
    public SaveJson Json { get; }

    /// <summary>The folder that holds the file.</summary>
    public string Folder => Path.GetDirectoryName(Path.GetFullPath(FilePath)) ?? ".";

    /// <summary>How many times the file has been written; tests read it.</summary>
    public int WriteCount { get; private set; }

    /// <summary>False when the last write did not reach the disk; the last good file is still there.</summary>
    public bool IsSaving { get; private set; } = true;

    /// <summary>Why the last write failed, or null.</summary>
    public string? WriteProblem { get; private set; }

    /// <summary>False when the store's path is something other than a file (a folder, a pipe): it is never written.</summary>
    public bool IsWritable { get; private set; } = true;

    private readonly ISaveDisk _disk;

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The value under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    /// <exception cref="SaveFormatException">the stored value is not a T</exception>
    public T Load<T>(string key, T defaultValue)
    {
        if (!_values.TryGetPropertyValue(key, out var node) || node is null) return defaultValue;
        try
        {
            return node.Deserialize(Json.Of<T>()) ?? defaultValue;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or NotSupportedException or ArgumentException)
        {
            throw new SaveFormatException($"The saved value of '{key}' in {FilePath} is not a {typeof(T).Name}: {ex.Message}", ex);
        }
    }

    /// <summary>Stores a value under <paramref name="key"/> and writes the file at once; false when the write failed.</summary>
    public bool Save<T>(string key, T value)
    {
        _values[key] = JsonSerializer.SerializeToNode(value, Json.Of<T>());
        return Write();
    }

    /// <summary>
    /// The file a write replaces: the save itself, or for a save that is a symbolic link the file the link leads to,
    /// so that the link stays a link.
    /// </summary>
    private string WriteTarget()
    {
        try
        {
            var save = new FileInfo(FilePath);
            if (save.LinkTarget is null) return FilePath;
            return save.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? FilePath;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return FilePath; }
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Write();
    }

    /// <summary>Writes every key now; false when the write failed (the last good file stays).</summary>
    public bool Write()
    {
        if (!IsWritable) return Failed("the save path is not a file");
        var target = WriteTarget();
        var temp = $"{target}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = _disk.CreateNew(temp))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                    _values.WriteTo(writer);
                if (stream is FileStream file) file.Flush(flushToDisk: true);
                else stream.Flush();
            }
            File.Move(temp, target, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidOperationException)
        {
            TryDelete(temp);
            return Failed(ex.Message);
        }
        WriteCount++;
        if (!IsSaving) Log.Info($"Progress is saved to {Folder} again.");
        IsSaving = true;
        WriteProblem = null;
        return true;
    }

    private bool Failed(string problem)
    {
        if (IsSaving)
            Log.Error($"Progress cannot be saved to {Folder} ({problem}); the last saved game is kept and saving is tried again at the next save.");
        IsSaving = false;
        WriteProblem = problem;
        return false;
    }

    /// <summary>Temporary files of a write that never finished (a killed run); only one game uses a folder at a time.</summary>
    private void RemoveStaleTemporaryFiles()
    {
        var name = Path.GetFileName(FilePath);
        string[] stale;
        try { stale = Directory.GetFiles(Folder, name + ".*tmp"); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException) { return; }
        foreach (var file in stale)
            if (file.EndsWith(".tmp", StringComparison.Ordinal)) TryDelete(file);
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}
