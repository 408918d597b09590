using System.Numerics;
using Engine.Injection;
using Engine.Scenes;
using Game.Scripts.UI.WindowManager;
using Game.Scripts.Player;
using Game.Scripts.Player.Spawners;

namespace RaftGame.Tests.Support;

/// <summary>What a test reads of the running level.</summary>
public abstract partial class HeadlessGameTest
{
    /// <summary>The name of the scene that is running, null between scenes.</summary>
    protected string? ActiveScene()
    {
        using (Session.Context.Enter()) return SceneManager.Current.ActiveScene?.Name;
    }

    /// <summary>The scene context of the running level, null before a level is loaded.</summary>
    protected SceneContext? LevelContext
    {
        get
        {
            using (Session.Context.Enter()) return SceneManager.Current.ActiveScene?.FindFirst<SceneContext>(includeInactive: true);
        }
    }

    /// <summary>The running level's container; null while no level is composed.</summary>
    protected DiContainer? LevelContainer => LevelContext?.Container;

    protected bool LevelIsComposed => LevelContainer is not null;

    /// <summary>Something the running level's container holds; null while no level is composed.</summary>
    protected T? FromLevel<T>() where T : class
    {
        var container = LevelContainer;
        if (container is null) return null;
        using (Session.Context.Enter()) return container.Resolve<T>();
    }

    /// <summary>The first <typeparamref name="T"/> of the active scene, active or not; null if there is none.</summary>
    protected T? Find<T>() where T : class
    {
        using (Session.Context.Enter()) return SceneManager.Current.ActiveScene?.FindFirst<T>(includeInactive: true);
    }

    /// <summary>The level's spawn service, once the level is composed.</summary>
    protected PlayerSpawner? Spawner => LevelIsComposed ? (PlayerSpawner?)FromLevel<IPlayerSpawnService>() : null;

    /// <summary>The player of the running level, if spawned.</summary>
    protected EntityPlayer? Player => Spawner?.Player;

    /// <summary>A window is shown once its opening animation has finished and its backdrop, if any, is on.</summary>
    protected static bool IsShown(UIWindow window) =>
        window.content!.Transform.LocalScale == Vector3.One && (window.backGround is null || window.backGround.Enabled);
}
