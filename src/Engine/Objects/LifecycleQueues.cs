namespace Engine.Objects;

/// <summary>One run's pending destructions and held-back creations.</summary>
internal sealed class LifecycleQueues
{
    public readonly List<EngineObject> DestroyQueue = new();
    public List<Component> DeferredAwake { get; private set; } = new();
    public int DeferDepth;

    // Lists of held-back creations already run, kept for the next batch: a template built in play leaves no copy of its batch behind.
    private readonly Stack<List<Component>> _spareBatches = new();

    /// <summary>Hands over the held-back creations and starts an empty list for any held back while they run.</summary>
    public List<Component> TakeDeferred()
    {
        var batch = DeferredAwake;
        DeferredAwake = _spareBatches.TryPop(out var spare) ? spare : new List<Component>(batch.Capacity);
        return batch;
    }

    /// <summary>Takes back a batch that has run.</summary>
    public void ReturnBatch(List<Component> batch)
    {
        batch.Clear();
        _spareBatches.Push(batch);
    }

    public void Clear()
    {
        DestroyQueue.Clear();
        DeferredAwake.Clear();
        DeferDepth = 0;
    }
}
