using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Logging;

namespace Engine.Saving;

/// <summary>
/// The device's key-value storage: every key in one JSON file, each value as JSON. Every write replaces the
/// file atomically (temporary file, flush, rename), so a crash mid-write leaves the last good file.
/// </summary>
public sealed class SaveStore
{
    private readonly JsonObject _values;

    public SaveStore(string filePath)
    {
        FilePath = filePath;
        _values = ReadFile(filePath);
    }

    /// <summary>The current run's store.</summary>
    public static SaveStore Current
    {
        get => App.EngineContext.Current.Store ?? throw new InvalidOperationException("No save store is open.");
        set => App.EngineContext.Current.Store = value;
    }

    public string FilePath { get; }

    /// <summary>How many times the file has been written; tests read it.</summary>
    public int WriteCount { get; private set; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The value under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none.</summary>
    /// <exception cref="SaveFormatException">the stored value is not a T</exception>
    public T Load<T>(string key, T defaultValue)
    {
        if (!_values.TryGetPropertyValue(key, out var node) || node is null) return defaultValue;
        try
        {
            return node.Deserialize<T>() ?? defaultValue;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or NotSupportedException)
        {
            throw new SaveFormatException($"The saved value of '{key}' in {FilePath} is not a {typeof(T).Name}: {ex.Message}", ex);
        }
    }

    /// <summary>Stores a value under <paramref name="key"/> and writes the file at once.</summary>
    public void Save<T>(string key, T value)
    {
        _values[key] = JsonSerializer.SerializeToNode(value);
        Write();
    }

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) Write();
    }

    /// <summary>Keeps a copy of the file beside it under a name that says it could not be read.</summary>
    public string? KeepUnreadableCopy()
    {
        if (!File.Exists(FilePath)) return null;
        var copy = UnreadableName(FilePath);
        File.Copy(FilePath, copy, overwrite: false);
        return copy;
    }

    private void Write()
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(FilePath))!;
        Directory.CreateDirectory(dir);
        var temp = FilePath + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                _values.WriteTo(writer);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, FilePath, overwrite: true);
        WriteCount++;
    }

    private static JsonObject ReadFile(string path)
    {
        if (!File.Exists(path)) return new JsonObject();
        try
        {
            var text = File.ReadAllText(path);
            if (string.IsNullOrWhiteSpace(text)) throw new JsonException("the file is empty");
            return JsonNode.Parse(text) as JsonObject ?? throw new JsonException("the file does not hold a JSON object");
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            // Nothing is lost: the unreadable file is moved aside before the game starts afresh.
            var aside = UnreadableName(path);
            try
            {
                File.Move(path, aside);
                Log.Error($"The save file {path} cannot be read ({ex.Message}); it was kept as {aside} and the game starts from an empty save.");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                Log.Error($"The save file {path} cannot be read ({ex.Message}) and could not be moved aside ({moveError.Message}).");
            }
            return new JsonObject();
        }
    }

    private static string UnreadableName(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
        var baseName = Path.Combine(Path.GetDirectoryName(path) ?? ".", Path.GetFileNameWithoutExtension(path));
        var candidate = $"{baseName}.unreadable-{stamp}.json";
        for (var i = 2; File.Exists(candidate); i++) candidate = $"{baseName}.unreadable-{stamp}-{i}.json";
        return candidate;
    }
}
