using Engine.Loop;
using Engine.Objects;
using Engine.Physics;

namespace Game.Tests.Support;

/// <summary>The least a component test needs: an engine world with a loaded, empty scene.</summary>
public sealed class LoopWorld : IDisposable
{
    private readonly EngineWorld _engine = new(new EngineWorldOptions { SceneName = "Sea" });

    public FrameLoop Loop => _engine.Loop;

    public EngineWorld Engine => _engine;

    /// <summary>Runs whole frames; 0.02 s frames give exactly one physics step each.</summary>
    public void Frames(int count, float dt = 0.02f)
    {
        for (var i = 0; i < count; i++) Loop.RunFrame(dt);
    }

    /// <summary>A collider on a new object of <paramref name="layer"/>.</summary>
    public static SphereCollider ColliderOnLayer(int layer, string name = "Other")
    {
        var go = new GameObject(name) { Layer = layer };
        return go.AddComponent<SphereCollider>();
    }

    /// <summary>A template whose root carries a new T.</summary>
    public static Template<T> TemplateOf<T>(string name, Action<T>? setUp = null) where T : Component, new() =>
        new(name, parent =>
        {
            var go = new GameObject(name, parent);
            var component = go.AddComponent<T>();
            setUp?.Invoke(component);
            return go;
        });

    public void Dispose() => _engine.Dispose();
}
