/*
 * Holds the state Lifecycle works on; both lists keep request order, and creations queue while
 * DeferDepth is above zero.
 */
namespace Engine.Objects;

/// <summary>One run's pending destructions and held-back creations.</summary>
internal sealed class LifecycleQueues
{
    public readonly List<EngineObject> DestroyQueue = new();
    public readonly List<Component> DeferredAwake = new();
    public int DeferDepth;

    public void Clear()
    {
        DestroyQueue.Clear();
        DeferredAwake.Clear();
        DeferDepth = 0;
    }
}
