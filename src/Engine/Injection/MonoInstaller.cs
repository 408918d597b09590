using Engine.Objects;

namespace Engine.Injection;

/// <summary>
/// A scene component that fills a container: the project template's installers fill the project-wide container,
/// those listed on a scene's <see cref="SceneContext"/> fill that scene's container.
/// </summary>
public abstract class MonoInstaller : Component
{
    /// <summary>Called once while the container is built, before its eager start.</summary>
    public abstract void InstallBindings(DiContainer container);
}
