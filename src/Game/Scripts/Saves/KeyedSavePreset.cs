using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Logging;
using Engine.Saving;

/// <summary>
/// Each value as JSON text under its key; the whole map saved under one storage key. A stored value that does not
/// read back as the type asked for is copied aside with its key, dropped from the map and read as the default.
/// A value set in play is written into one reused buffer and compared there with the text it replaces, so setting a
/// value makes no garbage; the texts become strings only when the store is written.
/// </summary>
public sealed class KeyedSavePreset : SavePreset
{
    /// <summary>The storage key that holds the whole map.</summary>
    public const string StorageKey = "GameSaveData";

    private readonly SaveStore _store;
    private readonly ArrayBufferWriter<byte> _scratch = new(256);
    private Utf8JsonWriter? _writer;
    private readonly Dictionary<string, SavedText> _prepared = new();

    /// <param name="store">the device storage the whole map is read from and written to</param>
    public KeyedSavePreset(SaveStore store) => _store = store ?? throw new ArgumentNullException(nameof(store));

    public override bool HaveKey(string key) => Data.ContainsKey(key);

    public override T GetData<T>(string key, T defaultValue)
    {
        if (!Data.TryGetValue(key, out var text)) return defaultValue;
        try
        {
            var value = JsonSerializer.Deserialize(text.Utf8, _store.Json.Of<T>());
            // The game never stores null, so a stored null is as unreadable as any other wrong text.
            if (value is not null) return value;
            SetAside(key, text.Text, "it is null");
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or NotSupportedException or ArgumentException)
        {
            SetAside(key, text.Text, $"it is not a {typeof(T).Name}");
        }
        return defaultValue;
    }

    public override T GetData<T>(string key, T defaultValue, Func<T, bool> isValid)
    {
        var value = GetData(key, defaultValue);
        if (!Data.TryGetValue(key, out var text) || isValid(value)) return value;
        SetAside(key, text.Text, "it is out of range");
        return defaultValue;
    }

    public override void CopyAside(string key, string problem)
    {
        if (!Data.TryGetValue(key, out var text)) return;
        var file = _store.KeepUnreadableValue(StorageKey, key, text.Text);
        var kept = file is null ? "it could not be copied aside" : $"it was copied to {file}";
        Log.Warning($"The saved value '{PrintableText.Of(key)}' is more than the game can play with ({problem}); {kept} and the nearest playable value is used.");
    }

    public override bool SetKey<T>(string key, T value)
    {
        var written = Write(value);
        if (!Data.TryGetValue(key, out var saved))
        {
            if (_prepared.Remove(key, out var text)) text.Set(written);
            else text = new SavedText(written);
            Data[key] = text;
            // The keys readied for play find room in the map whatever else was stored before them.
            if (_prepared.Count > 0) Data.EnsureCapacity(Data.Count + _prepared.Count);
            return true;
        }
        if (saved.Is(written)) return false;
        saved.Set(written);
        return true;
    }

    public override void Prepare<T>(string key, T value)
    {
        // The first value stored under a key the map does not hold yet (a fresh save's first banked pickup) takes
        // a text made here, with room to spare, and the map has room for its key.
        var written = Write(value);
        if (Data.ContainsKey(key) || _prepared.ContainsKey(key)) return;
        _prepared[key] = new SavedText(written.Length * 2);
        Data.EnsureCapacity(Data.Count + _prepared.Count);
    }

    /// <summary>The same text the serialiser makes as a string: its default writer over the same metadata.</summary>
    private ReadOnlySpan<byte> Write<T>(T value)
    {
        _scratch.ResetWrittenCount();
        var writer = _writer ??= new Utf8JsonWriter(_scratch);
        writer.Reset(_scratch);
        JsonSerializer.Serialize(writer, value, _store.Json.Of<T>());
        writer.Flush();
        return _scratch.WrittenSpan;
    }

    public override void Save()
    {
        var texts = new Dictionary<string, string>(Data.Count);
        foreach (var (key, saved) in Data) texts[key] = saved.Text;
        _store.Save(StorageKey, texts);
    }

    public override void Load()
    {
        JsonObject? stored;
        try
        {
            stored = _store.Load<JsonObject?>(StorageKey, null);
        }
        catch (SaveFormatException ex)
        {
            // The game goes on from an empty map; a copy of the unreadable store is kept so nothing is lost.
            Log.Error(ex.Message);
            var copy = _store.KeepUnreadableCopy();
            if (copy is not null) Log.Error($"The unreadable save was kept as {copy}.");
            return;
        }
        if (stored is null) return;
        foreach (var (key, node) in stored)
        {
            if (node is JsonValue value && value.TryGetValue<string>(out var text)) Data[key] = new SavedText(text);
            else SetAside(key, node?.ToJsonString() ?? "null", "it is not a saved text");
        }
    }

    private void SetAside(string key, string text, string problem)
    {
        Data.Remove(key);
        var file = _store.KeepUnreadableValue(StorageKey, key, text);
        var kept = file is null ? "it could not be copied aside" : $"it was copied to {file}";
        Log.Warning($"The saved value '{PrintableText.Of(key)}' cannot be read ({problem}); {kept} and its default is used.");
    }
}
