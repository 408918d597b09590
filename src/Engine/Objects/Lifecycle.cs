using Engine.Logging;

namespace Engine.Objects;

/// <summary>
/// Runs creation, enable, disable and destruction callbacks. While a scene is being built, creation waits
/// until the scene's objects all exist and have been injected; then it runs in scene order.
/// </summary>
internal static class Lifecycle
{
    /// <summary>Holds back creation callbacks until <see cref="EndDeferAwake"/>.</summary>
    public static void BeginDeferAwake(ObjectWorld world) => world.Queues.DeferDepth++;

    public static void EndDeferAwake(ObjectWorld world)
    {
        var queues = world.Queues;
        if (--queues.DeferDepth > 0) return;
        var batch = queues.TakeDeferred();
        try
        {
            for (var i = 0; i < batch.Count; i++) Activate(batch[i]);
        }
        finally { queues.ReturnBatch(batch); }
    }

    public static void ComponentAdded(Component c)
    {
        var queues = c.GameObject.World.Queues;
        if (queues.DeferDepth > 0) { queues.DeferredAwake.Add(c); return; }
        Activate(c);
    }

    private static void Activate(Component c)
    {
        // A component on an inactive object stays unawoken until HierarchyActivationChanged brings
        // it back here.
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (!c.Awoken)
        {
            // Set before the call, so an Awake that toggles its own component or object cannot run
            // Awake again.
            c.Awoken = true;
            Invoke(c, "Awake", static x => x.Awake());
            if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (c.Enabled) Enable(c);
    }

    private static void Enable(Component c)
    {
        if (c.IsRunning) return;
        Invoke(c, "OnEnable", static x => x.OnEnable());
        if (!c.IsDestroyed && c.Enabled && c.GameObject.ActiveInHierarchy) c.GameObject.World.Runner.Register(c);
    }

    private static void Disable(Component c)
    {
        c.StopAllCoroutinesInternal();
        if (!c.IsRunning) return;
        (c.RunningLoop ?? c.GameObject.World.Runner).Unregister(c);
        Invoke(c, "OnDisable", static x => x.OnDisable());
    }

    public static void ComponentEnabledChanged(Component c, bool enabled)
    {
        if (c.GameObject.World.Queues.DeferDepth > 0 && !c.Awoken) return;
        if (enabled) Activate(c);
        else Disable(c);
    }

    public static void HierarchyActivationChanged(GameObject go, bool active)
    {
        var comps = go.Components;
        var deferring = go.World.Queues.DeferDepth > 0;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            if (active)
            {
                if (deferring && !c.Awoken) continue;
                Activate(c);
            }
            else Disable(c);
        }
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].GameObject;
            if (child.ActiveSelf) HierarchyActivationChanged(child, active);
        }
    }

    public static void QueueDestroy(ObjectWorld world, EngineObject obj) => world.Queues.DestroyQueue.Add(obj);

    /// <summary>Carries out every destruction asked for so far.</summary>
    public static void FlushDestroyed(ObjectWorld world)
    {
        var queue = world.Queues.DestroyQueue;
        for (var i = 0; i < queue.Count; i++)
        {
            switch (queue[i])
            {
                case GameObject go: DestroyNow(go); break;
                case Component c: DestroyComponentNow(c); break;
            }
        }
        queue.Clear();
    }

    private static void DestroyNow(GameObject go)
    {
        var children = go.Transform.Children;
        // Backwards, because each child detaches itself from this list.
        for (var i = children.Count - 1; i >= 0; i--) DestroyNow(children[i].GameObject);
        var comps = go.Components;
        // All components stop before the first OnDestroy runs.
        for (var i = 0; i < comps.Count; i++) Disable(comps[i]);
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.Awoken) Invoke(c, "OnDestroy", static x => x.OnDestroy());
            Invoke(c, "destruction listeners", static x => x.NotifyDestroyed());
        }
        ForgetDeferred(go);
        if (go.Transform.Parent is null) go.Scene?.RemoveRoot(go);
        else go.Transform.DetachFromParent();
    }

    /// <summary>
    /// Drops the object's components from the creation queue. A loop, not a predicate: a lambda capturing the object
    /// would be made for every object destroyed, children included, though the queue is nearly always empty.
    /// </summary>
    private static void ForgetDeferred(GameObject go)
    {
        var deferred = go.World.Queues.DeferredAwake;
        for (var i = deferred.Count - 1; i >= 0; i--)
        {
            if (deferred[i].GameObject == go) deferred.RemoveAt(i);
        }
    }

    private static void DestroyComponentNow(Component c)
    {
        if (c.GameObject.IsDestroyed && !c.GameObject.Components.Contains(c)) return;
        Disable(c);
        if (c.Awoken) Invoke(c, "OnDestroy", static x => x.OnDestroy());
        Invoke(c, "destruction listeners", static x => x.NotifyDestroyed());
        // When a component and then its object are queued in one flush, this removal keeps
        // DestroyNow from running OnDestroy twice.
        c.GameObject.RemoveComponentEntry(c);
    }

    private static void Invoke(Component c, string name, Action<Component> call)
    {
        try { call(c); }
        catch (Exception ex) { ReportException(c, name, ex); }
    }

    /// <summary>Logs a callback's exception with the component's type and its object's name; the frame goes on.</summary>
    internal static void ReportException(Component c, string callback, Exception ex)
    {
        var where = $"{c.GetType().Name}.{callback} on '{(c.GameObject is null ? "(detached)" : c.GameObject.Name)}'";
        // A detached component has no run to ask; its fault goes to the log of the run on this thread.
        if (c.GameObject is { } gameObject) gameObject.World.Log.Exception(ex, where);
        else Log.Exception(ex, where);
    }
}
