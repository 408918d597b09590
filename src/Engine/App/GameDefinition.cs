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

    /// <summary>
    /// How configuration files are read: strict options over readers generated at build time
    /// (<see cref="Resources.StrictJson.WithReaders"/>); by reflection when null.
    /// </summary>
    public System.Text.Json.JsonSerializerOptions? ConfigReadOptions { get; init; }
}
