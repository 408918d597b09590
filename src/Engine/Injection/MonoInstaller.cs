using Engine.Logging;
using Engine.Objects;

namespace Engine.Injection;

/// <summary>
/// A scene component that fills a container: the project template's installers fill the project-wide container,
/// those listed on a scene's <see cref="SceneContext"/> fill that scene's container, and an installer may run
/// installers of its own (a level's subsystems) through <see cref="InstallAll"/>.
/// </summary>
public abstract class MonoInstaller : Component
{
    /// <summary>Called once while the container is built, before its eager start.</summary>
    public abstract void InstallBindings(DiContainer container);

    /// <summary>
    /// Runs each installer in list order. One that throws stops a strict container (<see cref="DiContainer.Strict"/>);
    /// otherwise it is logged and the rest still install.
    /// </summary>
    public static void InstallAll(DiContainer container, IReadOnlyList<MonoInstaller> installers)
    {
        ArgumentNullException.ThrowIfNull(container);
        ArgumentNullException.ThrowIfNull(installers);
        foreach (var installer in installers)
        {
            if (!EngineObject.Exists(installer))
            {
                Log.Warning("A missing or destroyed installer was skipped.");
                continue;
            }
            try { installer.InstallBindings(container); }
            catch (Exception ex) { container.Fail(ex, $"{installer.GetType().Name}.InstallBindings on '{installer.Name}'"); }
        }
    }
}
