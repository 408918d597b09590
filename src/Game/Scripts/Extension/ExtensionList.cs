using Engine.Maths;

namespace Game.Scripts.Extension;

/// <summary>Queue- and stack-like reads on lists and arrays; empty input raises the collection's index error.</summary>
public static class ExtensionList
{
    public static T Last<T>(this List<T> list) => list[list.Count - 1];

    public static T Last<T>(this T[] array) => array[array.Length - 1];

    public static T Peek<T>(this List<T> list) => list[0];

    public static T Peek<T>(this T[] array) => array[0];

    /// <summary>Removes and returns the first element.</summary>
    public static T Dequeue<T>(this List<T> list)
    {
        var first = list[0];
        list.RemoveAt(0);
        return first;
    }

    /// <summary>Returns the last element and removes the first element equal to it (itself unless an earlier one is equal).</summary>
    public static T Trim<T>(this List<T> list)
    {
        var last = list[list.Count - 1];
        list.Remove(last);
        return last;
    }

    public static T GetRandomItem<T>(this List<T> list) => list[GameRandom.Range(0, list.Count)];

    public static T GetRandomItem<T>(this T[] array) => array[GameRandom.Range(0, array.Length)];

    /// <summary>The key of the first entry, in enumeration order, whose value equals <paramref name="val"/>; the default key when none does.</summary>
    public static TKey? KeyByValue<TKey, TValue>(this Dictionary<TKey, TValue> dict, TValue val) where TKey : notnull
    {
        var comparer = EqualityComparer<TValue>.Default;
        foreach (var pair in dict)
            if (comparer.Equals(pair.Value, val)) return pair.Key;
        return default;
    }
}
