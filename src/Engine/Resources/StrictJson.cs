using System.Text.Json;
using System.Text.RegularExpressions;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Resources;

/// <summary>
/// The strict reading of designer data: every settable property must be present, unknown members are errors,
/// enumerations are written by name (flags as "A, B"), comments and trailing commas are allowed.
/// </summary>
public static class StrictJson
{
    /// <summary>Reads any type by reflection.</summary>
    public static JsonSerializerOptions Options { get; } = Create(null);

    /// <summary>
    /// The same reading, by <paramref name="readers"/> (readers generated at build time) for the types they know and
    /// by reflection for the others. Reflection builds each type's reader the first time it is read, which costs
    /// start-up far more than the reading itself.
    /// </summary>
    public static JsonSerializerOptions WithReaders(IJsonTypeInfoResolver readers) =>
        Create(readers ?? throw new ArgumentNullException(nameof(readers)));

    private static JsonSerializerOptions Create(IJsonTypeInfoResolver? readers)
    {
        IJsonTypeInfoResolver reflection = new DefaultJsonTypeInfoResolver();
        var resolver = (readers is null ? reflection : JsonTypeInfoResolver.Combine(readers, reflection)).WithAddedModifier(RequireEveryProperty);
        var options = new JsonSerializerOptions
        {
            TypeInfoResolver = resolver,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            RespectNullableAnnotations = true,
            IncludeFields = false,
            WriteIndented = true,
        };
        options.Converters.Add(new JsonStringEnumConverter(allowIntegerValues: false));
        options.MakeReadOnly(populateMissingResolver: false);
        return options;
    }

    private static void RequireEveryProperty(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        foreach (var p in info.Properties)
            if (p.Set is not null || p.AssociatedParameter is not null) p.IsRequired = true;
    }

    /// <summary>Reads <paramref name="json"/> as T; a problem becomes a <see cref="ConfigException"/> naming <paramref name="fileLabel"/>.</summary>
    /// <param name="options">one of these strict options (<see cref="WithReaders"/>); <see cref="Options"/> by default</param>
    public static T Read<T>(string json, string fileLabel, JsonSerializerOptions? options = null)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(json, options ?? Options) ?? throw new ConfigException(fileLabel, null, "the file holds null.");
        }
        catch (JsonException ex)
        {
            var at = string.IsNullOrEmpty(ex.Path) || ex.Path == "$" ? null : ex.Path;
            var where = ex.LineNumber is { } line ? $" (line {line + 1})" : string.Empty;
            throw new ConfigException(fileLabel, at, InDesignersWords(Clean(ex.Message)) + where, ex);
        }
        catch (InvalidOperationException ex)
        {
            throw new ConfigException(fileLabel, null, ex.Message, ex);
        }
    }

    private static readonly Regex NotConverted = new(@"^The JSON value could not be converted to (?<type>[^ ]+?)\.?$", RegexOptions.CultureInvariant);
    private static readonly Regex Unknown = new(@"^The JSON property '(?<name>.*)' could not be mapped to any \.NET member", RegexOptions.CultureInvariant);
    private static readonly Regex Missing = new(@"^JSON deserialization for type '.*' was missing required properties including: (?<names>.*?)\.?$", RegexOptions.CultureInvariant);

    /// <summary>The serialiser's complaint as a designer reads it: what the field must be, never a .NET type.</summary>
    internal static string InDesignersWords(string message)
    {
        if (NotConverted.Match(message) is { Success: true } converted) return "must be " + Expected(converted.Groups["type"].Value);
        if (Unknown.Match(message) is { Success: true } unknown) return $"'{unknown.Groups["name"].Value}' is not a field this file can have";
        if (Missing.Match(message) is { Success: true } missing) return $"the field {missing.Groups["names"].Value} must be given";
        return message;
    }

    private static string Expected(string typeName)
    {
        if (typeName.EndsWith("[]", StringComparison.Ordinal) || typeName.Contains("List`1", StringComparison.Ordinal)) return "a list in [ ]";
        switch (typeName)
        {
            case "System.Single" or "System.Double" or "System.Decimal": return "a number";
            case "System.Int32" or "System.Int64" or "System.Int16" or "System.Byte" or "System.UInt32" or "System.UInt64" or "System.UInt16" or "System.SByte":
                return "a whole number";
            case "System.Boolean": return "true or false";
            case "System.String": return "a text in quotes";
        }
        var type = Type.GetType(typeName) ?? AppDomain.CurrentDomain.GetAssemblies().Select(a => a.GetType(typeName)).FirstOrDefault(t => t is not null);
        var nullable = type is null ? null : Nullable.GetUnderlyingType(type);
        if (nullable is not null) return Expected(nullable.FullName ?? nullable.Name);
        if (type is { IsEnum: true })
        {
            var names = string.Join(", ", Enum.GetNames(type).Select(n => $"\"{n}\""));
            return type.IsDefined(typeof(FlagsAttribute), false) ? $"one or more of {names} in one text, separated by commas" : $"one of {names}";
        }
        if (type is not null && typeof(System.Collections.IDictionary).IsAssignableFrom(type)) return "a group of named values in { }";
        return "a group of fields in { }";
    }

    private static string Clean(string message)
    {
        // The serialiser appends its own "Path: ... | LineNumber: ..." tail; we report those ourselves.
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
