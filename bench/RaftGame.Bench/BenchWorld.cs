using Engine.App;

namespace RaftGame.Bench;

/// <summary>The start most benchmarks share: a fresh engine context with a scene manager of no scenes, and physics when asked.</summary>
internal static class BenchWorld
{
    /// <summary>A new engine context, current on this thread, whose scene manager knows no scenes.</summary>
    public static EngineContext Start(bool physics = false)
    {
        return new EngineContext(new EngineContextOptions { Physics = physics });
    }
}
