using System.Text.Json;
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
            throw new ConfigException(fileLabel, at, Clean(ex.Message) + where, ex);
        }
        catch (InvalidOperationException ex)
        {
            throw new ConfigException(fileLabel, null, ex.Message, ex);
        }
    }

    private static string Clean(string message)
    {
        // The serialiser appends its own "Path: ... | LineNumber: ..." tail; we report those ourselves.
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
