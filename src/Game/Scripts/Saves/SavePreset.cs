/// <summary>The save back-end behind the hub: a map of keys to JSON texts.</summary>
public abstract class SavePreset
{
    protected SavePreset() => Data = new Dictionary<string, SavedText>();

    /// <summary>Key to the JSON text of the stored value.</summary>
    public Dictionary<string, SavedText> Data { get; protected set; }

    /// <summary>Whether the map may be written.</summary>
    public virtual bool HaveLoad() => true;

    public abstract bool HaveKey(string key);

    public abstract T GetData<T>(string key, T defaultValue);

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>; true when the stored text changed (or is new).</summary>
    public abstract bool SetKey<T>(string key, T value);

    public abstract void Save();

    /// <summary>Readies everything that storing <paramref name="value"/> under <paramref name="key"/> needs, so the first store in play makes nothing; stores nothing.</summary>
    public virtual void Prepare<T>(string key, T value)
    {
    }

    public abstract void Load();

    /// <summary>
    /// The stored value under <paramref name="key"/> is more than the game can play with and is about to be replaced
    /// by the nearest playable one: a copy of it is kept aside first. Nothing happens without a stored value.
    /// </summary>
    public virtual void CopyAside(string key, string problem)
    {
    }

    /// <summary>The stored value when <paramref name="isValid"/> accepts it, else <paramref name="defaultValue"/>.</summary>
    public virtual T GetData<T>(string key, T defaultValue, Func<T, bool> isValid)
    {
        var value = GetData(key, defaultValue);
        return isValid(value) ? value : defaultValue;
    }
}
