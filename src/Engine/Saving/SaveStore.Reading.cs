using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Logging;

namespace Engine.Saving;

public sealed partial class SaveStore
{
    /// <summary>Larger files are not save files of this game.</summary>
    public const long MaximumFileSize = 64L * 1024 * 1024;

    private static readonly JsonDocumentOptions StrictDocument = new() { AllowDuplicateProperties = false };
    private readonly JsonObject _aside = new();
    private string? _asidePath;

    /// <summary>Keeps a copy of the file beside it under a name that says it could not be read.</summary>
    public string? KeepUnreadableCopy()
    {
        if (FileKinds.Of(FilePath) != FileKind.RegularFile) return null;
        try
        {
            var copy = UnreadableName(FilePath);
            File.Copy(FilePath, copy, overwrite: false);
            return copy;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save file {FilePath} could not be copied aside: {ex.Message}");
            return null;
        }
    }

    /// <summary>
    /// Copies one unreadable value, with its key, into this run's file of set-aside values beside the store;
    /// returns that file, or null when it cannot be written.
    /// </summary>
    public string? KeepUnreadableValue(string section, string key, string text)
    {
        if (_aside[section] is not JsonObject values) _aside[section] = values = new JsonObject();
        values[key] = text;
        return WriteAside(key);
    }

    /// <summary>Copies one unreadable value of the file's own keys, with its key, like the values of a section.</summary>
    public string? KeepUnreadableValue(string key, JsonNode? value)
    {
        _aside[key] = value?.DeepClone();
        return WriteAside(key);
    }

    /// <summary>The stored value of one of the file's own keys, as it stands; null when there is none.</summary>
    public JsonNode? StoredValue(string key) => _values.TryGetPropertyValue(key, out var node) ? node : null;

    private string? WriteAside(string key)
    {
        _asidePath ??= UnreadableName(FilePath).Replace(".unreadable-", ".unreadable-values-", StringComparison.Ordinal);
        try
        {
            var temp = _asidePath + ".part";
            File.WriteAllText(temp, _aside.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            File.Move(temp, _asidePath, overwrite: true);
            return _asidePath;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            Log.Error($"A saved value of \"{PrintableText.Of(key)}\" could not be copied aside: {ex.Message}");
            return null;
        }
    }

    private JsonObject ReadFile()
    {
        switch (FileKinds.Of(FilePath))
        {
            case FileKind.Missing: return new JsonObject();
            case FileKind.RegularFile: break;
            default:
                // Never opened (a pipe would block), never replaced: whatever it is stays as it was.
                IsWritable = false;
                Log.Error($"The save path {FilePath} is not a file; it is left as it is, the game starts from an empty save and progress cannot be saved.");
                return new JsonObject();
        }
        string problem;
        try
        {
            return Parse(File.ReadAllBytes(FilePath));
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or ArgumentException or FormatException or NotSupportedException)
        {
            problem = ex.Message;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or OutOfMemoryException)
        {
            problem = ex.Message;
        }
        MoveUnreadableAside(problem);
        return new JsonObject();
    }

    private JsonObject Parse(byte[] bytes)
    {
        if (bytes.LongLength > MaximumFileSize) throw new FormatException($"the file is larger than {MaximumFileSize / (1024 * 1024)} MiB");
        ReadOnlySpan<byte> span = bytes;
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
        if (span.Trim((ReadOnlySpan<byte>)[0x20, 0x09, 0x0A, 0x0D]).IsEmpty) throw new FormatException("the file is empty");
        // The reader would quietly replace broken bytes inside a text, and the next write would lose them.
        if (!System.Text.Unicode.Utf8.IsValid(span)) throw new FormatException("the file is not UTF-8 text");
        var root = JsonNode.Parse(span, documentOptions: StrictDocument) as JsonObject
            ?? throw new FormatException("the file does not hold a JSON object");
        // Every text must be writable again (a lone surrogate is not), and every known key must hold its type.
        _ = root.ToJsonString();
        foreach (var (key, type) in _keyTypes)
        {
            if (!root.TryGetPropertyValue(key, out var node) || node is null) continue;
            try
            {
                if (node.Deserialize(Json.Of(type)) is null) throw new FormatException($"'{key}' is empty");
            }
            catch (Exception ex) when (ex is JsonException or InvalidOperationException or NotSupportedException or ArgumentException)
            {
                throw new FormatException($"'{key}' does not hold a {type.Name}", ex);
            }
        }
        return root;
    }

    private void MoveUnreadableAside(string problem)
    {
        // Nothing is lost: the unreadable file is moved aside before the game starts afresh.
        var aside = UnreadableName(FilePath);
        try
        {
            File.Move(FilePath, aside);
            Log.Error($"The save file {FilePath} cannot be read ({problem}); it was kept as {aside} and the game starts from an empty save.");
        }
        catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
        {
            // Writing now would replace the only copy of the bytes.
            IsWritable = false;
            Log.Error($"The save file {FilePath} cannot be read ({problem}) and could not be moved aside ({moveError.Message}); it is left as it is and progress cannot be saved.");
        }
    }

    private static string UnreadableName(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
        var baseName = Path.Combine(Path.GetDirectoryName(path) ?? ".", Path.GetFileNameWithoutExtension(path));
        var candidate = $"{baseName}.unreadable-{stamp}.json";
        for (var i = 2; File.Exists(candidate) || Directory.Exists(candidate); i++) candidate = $"{baseName}.unreadable-{stamp}-{i}.json";
        return candidate;
    }
}
