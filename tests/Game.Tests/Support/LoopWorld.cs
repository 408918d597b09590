using Engine.Objects;
using Engine.Physics;

namespace Game.Tests.Support;

/// <summary>The least a component test needs: an engine world with a loaded, empty scene; 0.02 s frames give exactly one physics step each.</summary>
public sealed class LoopWorld() : EngineWorld(new EngineWorldOptions { SceneName = "Sea", FrameTime = 0.02f })
{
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
}
