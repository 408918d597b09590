using Engine.Logging;
using Engine.Loop;
using Engine.Objects;

namespace Engine.Scenes;

/// <summary>
/// Loads scenes by name from the registry, one at a time, in single mode: the old scene is torn down completely
/// (disabled, destroyed, its services disposed) before the new one is built. Objects that the teardown itself makes
/// (a destruction callback that builds something) belong to the scene being torn down and go with it.
/// </summary>
public sealed class SceneManager : IPhaseItem, ISceneHost
{
    /// <summary>Rounds of destroying what a teardown made before the rest is given up on.</summary>
    private const int MaxTeardownRounds = 8;

    private readonly Queue<SceneLoadOperation> _pending = new();
    private bool _scheduled;
    private Scene? _unloading;

    internal SceneManager(SceneRegistry registry, FrameLoop loop)
    {
        Registry = registry;
        Loop = loop;
        PersistentScene = new Scene("DontDestroyOnLoad") { IsLoaded = true };
    }

    /// <summary>The current run's scene manager.</summary>
    public static SceneManager Current => App.EngineContext.Current.Scenes;

    /// <summary>Where a new root object goes: the active scene, the scene being torn down, else the persistent scene.</summary>
    Scene? ISceneHost.SceneForNewObjects => ActiveScene ?? _unloading ?? PersistentScene;

    bool ISceneHost.IsShown(Scene scene) => scene.IsLoaded && (scene == ActiveScene || scene == PersistentScene);

    public SceneRegistry Registry { get; }

    public FrameLoop Loop { get; }

    /// <summary>The scene new objects go to.</summary>
    public Scene? ActiveScene { get; private set; }

    /// <summary>Scenes loaded so far; a host watches it to keep a load's long frame out of the game's frame time.</summary>
    public int LoadCount { get; private set; }

    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene PersistentScene { get; }

    /// <summary>Runs after a scene's objects exist and before their creation callbacks: the composition step.</summary>
    public event Action<Scene>? SceneComposing;

    /// <summary>Raised when a scene has been built and its objects created.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised after a scene has been torn down.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>Keeps a root object (and its children) across scene loads.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform;
        while (root.Parent is not null) root = root.Parent;
        var obj = root.GameObject;
        if (obj.Scene == PersistentScene) return;
        obj.Scene?.RemoveRoot(obj);
        obj.MoveToScene(PersistentScene);
        PersistentScene.AddRoot(obj);
    }

    /// <summary>Starts loading a scene; it replaces the current one at the end of this frame.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        if (!Registry.Contains(name)) throw new SceneNotFoundException(name);
        var op = new SceneLoadOperation(name);
        _pending.Enqueue(op);
        if (!_scheduled)
        {
            _scheduled = true;
            Loop.Scheduler.Schedule(FramePhase.EndOfFrame, this);
        }
        return op;
    }

    /// <summary>Loads a scene now, replacing the current one.</summary>
    public Scene LoadScene(string name)
    {
        var builder = Registry.Get(name);
        UnloadActive();
        return Build(name, builder);
    }

    bool IPhaseItem.Tick()
    {
        _scheduled = false;
        while (_pending.Count > 0)
        {
            var op = _pending.Dequeue();
            Exception? error = null;
            try { LoadScene(op.SceneName); }
            catch (Exception ex)
            {
                error = ex;
                Loop.Objects.Log.Exception(ex, $"loading scene '{op.SceneName}'");
            }
            op.Finish(error);
        }
        return false;
    }

    private Scene Build(string name, SceneBuilder builder)
    {
        var scene = new Scene(name);
        ActiveScene = scene;
        LoadCount++;
        Loop.Objects.BeginDeferAwake();
        try
        {
            builder(scene);
            scene.IsLoaded = true;
            SceneComposing?.Invoke(scene);
        }
        finally { Loop.Objects.EndDeferAwake(); }
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>Tears the active scene down: every object disabled and destroyed, then its services disposed.</summary>
    public void UnloadActive()
    {
        var old = ActiveScene;
        if (old is null) return;
        ActiveScene = null;
        _unloading = old;
        try
        {
            foreach (var root in old.RootObjects.ToArray()) EngineObject.Destroy(root);
            Loop.Objects.FlushDestroyed();
            DestroyWhatTheTeardownMade(old);
        }
        finally { _unloading = null; }
        old.IsLoaded = false;
        try { old.Services?.Dispose(); }
        catch (Exception ex) { Loop.Objects.Log.Exception(ex, $"disposing the services of scene '{old.Name}'"); }
        old.Services = null;
        SceneUnloaded?.Invoke(old);
    }

    /// <summary>
    /// Objects made while the scene was torn down would otherwise live on into the next scene with references to
    /// the destroyed one; they go with it, and the log says so, as making them was a mistake of their maker.
    /// </summary>
    private void DestroyWhatTheTeardownMade(Scene old)
    {
        for (var round = 0; old.RootObjects.Count > 0; round++)
        {
            var made = old.RootObjects.ToArray();
            if (round == MaxTeardownRounds)
            {
                Loop.Objects.Log.Error($"Scene '{old.Name}' keeps making objects while it is unloaded; {made.Length} are left (the first '{made[0].Name}').");
                return;
            }
            if (round == 0)
                Loop.Objects.Log.Warning($"{made.Length} objects were made while scene '{old.Name}' was unloaded (the first '{made[0].Name}'); they go with it.");
            foreach (var root in made) EngineObject.Destroy(root);
            Loop.Objects.FlushDestroyed();
        }
    }
}
