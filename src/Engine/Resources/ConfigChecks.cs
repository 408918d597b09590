/*
 * Walks an object graph depth first, using the serialiser's own type metadata, so that paths carry
 * the same member names as the JSON. Check starts at "$" and throws for the first problem that
 * comes back. Visit settles simple values itself and hands containers to Properties, Items or
 * Entries, which call Visit again one level deeper. A null result means nothing wrong was found,
 * and any problem passes straight up, ending the walk. No state is kept between calls.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Resources;

/// <summary>
/// Checks a configuration asset just read: every real number finite, each declared range and non-empty field kept,
/// no empty entry in a list, and each record's own rules. The first problem stops with the file, the field's path
/// and what is wrong.
/// </summary>
public static class ConfigChecks
{
    /// <summary>
    /// Containers nested deeper than this are not entered, which also ends the recursion if a
    /// getter leads back to its own object.
    /// </summary>
    private const int MaximumDepth = 32;

    /// <exception cref="ConfigException">a value is out of its range, not finite, empty or breaks a rule</exception>
    /// <param name="options">the strict options the asset was read with; <see cref="StrictJson.Options"/> by default</param>
    public static void Check(object asset, string fileLabel, JsonSerializerOptions? options = null)
    {
        if (Visit(asset, "$", null, notEmpty: false, 0, options ?? StrictJson.Options) is { } problem)
            throw new ConfigException(fileLabel, problem.Path, problem.Problem);
    }

    /// <summary>
    /// The range and notEmpty come from the attributes of the property that led here, since the
    /// value itself doesn't carry them.
    /// </summary>
    private static ConfigProblem? Visit(object? value, string path, ConfigRangeAttribute? range, bool notEmpty, int depth, JsonSerializerOptions options)
    {
        switch (value)
        {
            case null: return notEmpty ? new ConfigProblem(path, "must be given") : null;
            case float f: return Number(f, path, range);
            case double d: return Number(d, path, range);
            case int or long or short or byte or uint or ushort or sbyte:
                return Number(Convert.ToDouble(value, CultureInfo.InvariantCulture), path, range);
            case string s: return notEmpty && string.IsNullOrWhiteSpace(s) ? new ConfigProblem(path, "must not be empty") : null;
            case Enum or bool: return null;
        }
        // Comes after the switch, so simple values and nulls are still checked at any depth.
        if (depth > MaximumDepth) return null;
        var info = options.GetTypeInfo(value.GetType());
        var problem = info.Kind switch
        {
            JsonTypeInfoKind.Dictionary => Entries((IDictionary)value, path, range, notEmpty, depth, options),
            JsonTypeInfoKind.Enumerable => Items((IEnumerable)value, path, range, notEmpty, depth, options),
            JsonTypeInfoKind.Object => Properties(value, info, path, depth, options),
            _ => null,
        };
        // A record's own rules run only once its fields have passed, so they can rely on finite,
        // in-range numbers. Just the first broken rule is reported: "Key" from the record at
        // "$.Levels[2]" becomes "$.Levels[2].Key".
        if (problem is not null || value is not IConfigRules rules) return problem;
        foreach (var broken in rules.BrokenRules()) return broken with { Path = path + "." + broken.Path };
        return null;
    }

    private static ConfigProblem? Number(double value, string path, ConfigRangeAttribute? range)
    {
        var text = ConfigRangeAttribute.Text(value);
        // Tested apart from the range because it also holds for numbers that declare none.
        if (!double.IsFinite(value)) return new ConfigProblem(path, $"must be a finite number{(range is null ? "" : ", " + range.Describe())}, got {text}");
        if (range is not null && !range.Contains(value)) return new ConfigProblem(path, $"must be {range.Describe()}, got {text}");
        return null;
    }

    private static ConfigProblem? Properties(object value, JsonTypeInfo info, string path, int depth, JsonSerializerOptions options)
    {
        foreach (var property in info.Properties)
        {
            if (property.Get is null) continue;
            var member = property.AttributeProvider;
            var range = member?.GetCustomAttributes(typeof(ConfigRangeAttribute), true).OfType<ConfigRangeAttribute>().FirstOrDefault();
            var notEmpty = member?.IsDefined(typeof(ConfigNotEmptyAttribute), true) ?? false;
            if (Visit(property.Get(value), path + "." + property.Name, range, notEmpty, depth + 1, options) is { } problem) return problem;
        }
        return null;
    }

    /// <summary>
    /// The range applies to the entries, while notEmpty applies to the list itself: with a range of
    /// 1 to 10, [5, 12] fails at "[1]".
    /// </summary>
    private static ConfigProblem? Items(IEnumerable items, string path, ConfigRangeAttribute? range, bool notEmpty, int depth, JsonSerializerOptions options)
    {
        var i = 0;
        foreach (var item in items)
        {
            var at = $"{path}[{i++}]";
            if (item is null) return new ConfigProblem(at, "is an empty entry");
            if (Visit(item, at, range, notEmpty: false, depth + 1, options) is { } problem) return problem;
        }
        return notEmpty && i == 0 ? new ConfigProblem(path, "must hold at least one entry") : null;
    }

    /// <summary>
    /// As with lists, the range goes to each value and notEmpty to the whole. Unlike in a list, a
    /// null value passes.
    /// </summary>
    private static ConfigProblem? Entries(IDictionary entries, string path, ConfigRangeAttribute? range, bool notEmpty, int depth, JsonSerializerOptions options)
    {
        foreach (DictionaryEntry entry in entries)
            if (Visit(entry.Value, $"{path}.{entry.Key}", range, notEmpty: false, depth + 1, options) is { } problem) return problem;
        return notEmpty && entries.Count == 0 ? new ConfigProblem(path, "must hold at least one entry") : null;
    }
}
