using Engine.Objects;

namespace Engine.Scenes;

/// <summary>Builds the objects of one scene. The scene is active while it runs, so new objects land in it.</summary>
public delegate void SceneBuilder(Scene scene);

/// <summary>Every scene the game can load, by name. A stored name is only ever looked up here.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, SceneBuilder> _builders = new(StringComparer.Ordinal);

    public void Register(string name, SceneBuilder builder)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A scene needs a name.", nameof(name));
        if (!_builders.TryAdd(name, builder)) throw new InvalidOperationException($"Scene '{name}' is registered twice.");
    }

    /// <summary>Registers every scene of <paramref name="other"/> here as well.</summary>
    internal void Include(SceneRegistry other)
    {
        foreach (var (name, builder) in other._builders) Register(name, builder);
    }

    public bool Contains(string? name) => name is not null && _builders.ContainsKey(name);

    public IEnumerable<string> Names => _builders.Keys;

    internal SceneBuilder Get(string name) =>
        _builders.TryGetValue(name, out var b) ? b : throw new SceneNotFoundException(name);
}

public sealed class SceneNotFoundException : Exception
{
    public SceneNotFoundException(string name) : base($"Scene '{name}' is not in the scene registry.") => SceneName = name;

    public string SceneName { get; }
}
