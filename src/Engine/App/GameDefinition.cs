using System.Reflection;
using Engine.Objects;
using Engine.Scenes;

namespace Engine.App;

/// <summary>What the runtime needs to know of a game to start it.</summary>
public sealed record GameDefinition(
    SceneRegistry Scenes,
    string FirstScene,
    Template ProjectTemplate,
    IReadOnlyList<Assembly> HookAssemblies,
    IReadOnlyList<Type> ConfigAssetTypes)
{
    /// <summary>Runs once the project-wide container exists, before the first scene; a failure stops start-up.</summary>
    public Action<Injection.DiContainer>? Preflight { get; init; }

    /// <summary>The configuration assets the game loads by name; start-up stops when one of their files is missing.</summary>
    public IReadOnlyList<(Type Type, string Name)> RequiredAssets { get; init; } = Array.Empty<(Type, string)>();

    /// <summary>Readers of the configuration types generated at build time; types it does not know are read by reflection.</summary>
    public System.Text.Json.Serialization.Metadata.IJsonTypeInfoResolver? ConfigReaders { get; init; }
}
