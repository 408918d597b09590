using Engine.App;
using Engine.Physics;
using Engine.Scenes;

namespace RaftGame.Bench;

/// <summary>The start most benchmarks share: a fresh engine context with a scene manager of no scenes, and physics when asked.</summary>
internal static class BenchWorld
{
    /// <summary>A new engine context, current on this thread, whose scene manager knows no scenes.</summary>
    public static EngineContext Start()
    {
        var context = new EngineContext();
        SceneManager.Current = new SceneManager(new SceneRegistry(), context.Loop);
        return context;
    }

    /// <summary>A physics world that steps in <paramref name="context"/>'s frame loop.</summary>
    public static PhysicsWorld AddPhysics(EngineContext context)
    {
        var physics = new PhysicsWorld();
        physics.AttachTo(context.Loop);
        return physics;
    }
}
