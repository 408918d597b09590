using Engine.Objects;

namespace Engine.Injection;

/// <summary>
/// Placed in a level scene: when the scene is composed, its installers, in list order, fill a child container of
/// the project-wide one, which then injects the scene's components and lives as long as the scene.
/// </summary>
public sealed class SceneContext : Component
{
    /// <summary>The installers that fill the scene's container, in order.</summary>
    public List<MonoInstaller> Installers { get; } = new();

    /// <summary>The scene's container, once the scene has been composed.</summary>
    public DiContainer? Container { get; internal set; }
}
