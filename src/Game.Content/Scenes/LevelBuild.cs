using Engine.Injection;
using Engine.Objects;
using Engine.Scenes;

namespace Game.Content.Scenes;

/// <summary>
/// A level scene while its content builders run: the scene to build into, the level's look, and the scene context
/// that holds the level installer and the subsystems' installers.
/// </summary>
public sealed class LevelBuild
{
    private LevelBuild(Scene scene, LevelStyle style, GameObject context, GameInstaller installer)
    {
        Scene = scene;
        Style = style;
        Context = context;
        Installer = installer;
    }

    public Scene Scene { get; }

    public LevelStyle Style { get; }

    /// <summary>The scene-context object; every installer of the level lives on it.</summary>
    public GameObject Context { get; }

    /// <summary>The level installer, which runs the subsystems' installers in the order they were added.</summary>
    public GameInstaller Installer { get; }

    /// <summary>Creates the scene's context object with its level installer, the scene's first object.</summary>
    public static LevelBuild Begin(Scene scene, LevelStyle style, PlayerUpgradesConfig upgrades)
    {
        var context = scene.CreateObject("SceneContext");
        var installer = context.AddComponent<GameInstaller>();
        installer.playerUpgradesConfig = upgrades;
        context.AddComponent<SceneContext>().Installers.Add(installer);
        return new LevelBuild(scene, style, context, installer);
    }

    /// <summary>A new root object of the level's scene.</summary>
    public GameObject Root(string name) => Scene.CreateObject(name);

    /// <summary>Adds a subsystem's installer; subsystems install in the order they were added.</summary>
    public T AddInstaller<T>() where T : MonoInstaller, new()
    {
        var installer = Context.AddComponent<T>();
        Installer.Subsystems.Add(installer);
        return installer;
    }
}
