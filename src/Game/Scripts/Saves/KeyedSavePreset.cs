using System.Text.Json;
using Engine.Logging;
using Engine.Saving;

/// <summary>Each value as JSON text under its key; the whole map saved under one storage key.</summary>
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
        return JsonSerializer.Deserialize<T>(text)!;
    }

    public override void SetKey<T>(string key, T value) => Data[key] = JsonSerializer.Serialize(value);

    public override void Save() => _store.Save(StorageKey, Data);

    public override void Load()
    {
        try
        {
            Data = _store.Load(StorageKey, new Dictionary<string, string>());
        }
        catch (SaveFormatException ex)
        {
            // The game goes on from an empty map; a copy of the unreadable store is kept so nothing is lost.
            Log.Error(ex.Message);
            var copy = _store.KeepUnreadableCopy();
            if (copy is not null) Log.Error($"The unreadable save was kept as {copy}.");
        }
    }
}
