using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Saving;

/// <summary>
/// How saved values become JSON and back: by metadata generated at build time for the types the game saves, and by
/// reflection only for a type that the generated metadata does not know. Reflection builds its whole converter table
/// and each type's accessors the first time it is used, which costs start-up time and memory; every type that needed
/// it is listed in <see cref="ReadByReflection"/>, so a test names the type to add. The JSON is the same either way:
/// the serialiser's default settings.
/// </summary>
public sealed class SaveJson
{
    private readonly HashSet<Type> _reflected = new();
    private readonly object _gate = new();
    private DefaultJsonTypeInfoResolver? _reflection;

    /// <param name="generated">metadata generated at build time for the saved types (a serialiser context); none when null</param>
    public SaveJson(IJsonTypeInfoResolver? generated = null)
    {
        var fallback = new ReflectionFallback(this);
        Options = new JsonSerializerOptions
        {
            TypeInfoResolver = generated is null ? fallback : JsonTypeInfoResolver.Combine(generated, fallback),
        };
        Options.MakeReadOnly();
    }

    /// <summary>The serialiser's default settings over this metadata.</summary>
    public JsonSerializerOptions Options { get; }

    /// <summary>Every type that was read or written by reflection, because no generated metadata knows it.</summary>
    public IReadOnlyList<Type> ReadByReflection
    {
        get
        {
            lock (_gate) return _reflected.ToArray();
        }
    }

    /// <summary>The metadata of T: generated when there is some, else built by reflection (and listed).</summary>
    public JsonTypeInfo<T> Of<T>() => (JsonTypeInfo<T>)Options.GetTypeInfo(typeof(T));

    /// <summary>The metadata of <paramref name="type"/>: generated when there is some, else built by reflection (and listed).</summary>
    public JsonTypeInfo Of(Type type) => Options.GetTypeInfo(type);

    private JsonTypeInfo Reflect(Type type, JsonSerializerOptions options)
    {
        DefaultJsonTypeInfoResolver reflection;
        lock (_gate)
        {
            _reflected.Add(type);
            reflection = _reflection ??= new DefaultJsonTypeInfoResolver();
        }
        return reflection.GetTypeInfo(type, options);
    }

    private sealed class ReflectionFallback(SaveJson owner) : IJsonTypeInfoResolver
    {
        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options) => owner.Reflect(type, options);
    }
}
