using System.Text.Json.Serialization;

/// <summary>A key and a value filled in by the designers.</summary>
public sealed class SerializablePair<K, V>
{
    public SerializablePair()
    {
        Key = default!;
        Value = default!;
    }

    public SerializablePair(K key, V value)
    {
        Key = key;
        Value = value;
    }

    [JsonInclude]
    public K Key { get; internal set; }

    [JsonInclude]
    public V Value { get; internal set; }
}
