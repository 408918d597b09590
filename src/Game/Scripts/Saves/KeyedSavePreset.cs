using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Logging;
using Engine.Saving;

/// <summary>
/// Each value as JSON text under its key; the whole map saved under one storage key. A stored value that does not
/// read back as the type asked for is copied aside with its key, dropped from the map and read as the default.
/// </summary>
public sealed class KeyedSavePreset : SavePreset
{
    /// <summary>The storage key that holds the whole map.</summary>
    public const string StorageKey = "GameSaveData";

    private readonly SaveStore _store;

    /// <param name="store">the device storage the whole map is read from and written to</param>
    public KeyedSavePreset(SaveStore store) => _store = store ?? throw new ArgumentNullException(nameof(store));

    public override bool HaveKey(string key) => Data.ContainsKey(key);

    public override T GetData<T>(string key, T defaultValue)
    {
        if (!Data.TryGetValue(key, out var text)) return defaultValue;
        try
        {
            var value = JsonSerializer.Deserialize(text, _store.Json.Of<T>());
            // The game never stores null, so a stored null is as unreadable as any other wrong text.
            if (value is not null) return value;
            SetAside(key, text, "it is null");
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or NotSupportedException or ArgumentException)
        {
            SetAside(key, text, $"it is not a {typeof(T).Name}");
        }
        return defaultValue;
    }

    public override T GetData<T>(string key, T defaultValue, Func<T, bool> isValid)
    {
        var value = GetData(key, defaultValue);
        if (!Data.TryGetValue(key, out var text) || isValid(value)) return value;
        SetAside(key, text, "it is out of range");
        return defaultValue;
    }

    public override void CopyAside(string key, string problem)
    {
        if (!Data.TryGetValue(key, out var text)) return;
        var file = _store.KeepUnreadableValue(StorageKey, key, text);
        var kept = file is null ? "it could not be copied aside" : $"it was copied to {file}";
        Log.Warning($"The saved value '{PrintableText.Of(key)}' is more than the game can play with ({problem}); {kept} and the nearest playable value is used.");
    }

    public override void SetKey<T>(string key, T value) => Data[key] = JsonSerializer.Serialize(value, _store.Json.Of<T>());

    public override void Save() => _store.Save(StorageKey, Data);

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
            if (node is JsonValue value && value.TryGetValue<string>(out var text)) Data[key] = text;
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
