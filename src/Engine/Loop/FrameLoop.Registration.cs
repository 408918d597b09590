using System.Collections.Concurrent;
using System.Reflection;
using Engine.Objects;

namespace Engine.Loop;

public sealed partial class FrameLoop
{
    private static readonly ConcurrentDictionary<Type, Overrides> OverridesByType = new();
    private readonly List<Component> _appSnapshot = new();

    /// <summary>A component became active and enabled: it joins the lists of the callbacks it overrides.</summary>
    internal void Register(Component c)
    {
        if (c.IsRunning) return;
        c.IsRunning = true;
        c.RunningLoop = this;
        var o = OverridesOf(c.GetType());
        if (o.Update) c.Slots.Update = _update.Add(c);
        if (o.FixedUpdate) c.Slots.FixedUpdate = _fixedUpdate.Add(c);
        if (o.LateUpdate) c.Slots.LateUpdate = _lateUpdate.Add(c);
        if (o.AppEvents) c.Slots.App = _appEvents.Add(c);
        if (!c.Started && o.Start) _pendingStart.Add(c);
        else if (!o.Start) c.Started = true;
    }

    void IComponentRunner.Register(Component component) => Register(component);

    void IComponentRunner.Unregister(Component component) => Unregister(component);

    internal void Unregister(Component c)
    {
        // Slot numbers belong to the loop that handed them out; another loop's lists are left alone.
        if (!c.IsRunning || c.RunningLoop != this) return;
        c.IsRunning = false;
        c.RunningLoop = null;
        _update.RemoveAt(c.Slots.Update);
        _fixedUpdate.RemoveAt(c.Slots.FixedUpdate);
        _lateUpdate.RemoveAt(c.Slots.LateUpdate);
        _appEvents.RemoveAt(c.Slots.App);
        c.Slots = LoopSlots.None;
    }

    /// <summary>Sends focus changes to every running component that listens.</summary>
    public void SendApplicationFocus(bool hasFocus) => SendAppEvent(c => c.OnApplicationFocus(hasFocus), "OnApplicationFocus");

    public void SendApplicationPause(bool paused) => SendAppEvent(c => c.OnApplicationPause(paused), "OnApplicationPause");

    public void SendApplicationQuit() => SendAppEvent(c => c.OnApplicationQuit(), "OnApplicationQuit");

    private void SendAppEvent(Action<Component> call, string name)
    {
        _appSnapshot.Clear();
        _appEvents.ForEach(_appSnapshot.Add, static (_, _) => { });
        foreach (var c in _appSnapshot)
        {
            if (c.IsDestroyed) continue;
            try { call(c); }
            catch (Exception ex) { ReportException(c, name, ex); }
        }
        _appSnapshot.Clear();
    }

    /// <summary>Forgets every component; used when the runtime shuts down.</summary>
    internal void Reset()
    {
        _update.Clear();
        _fixedUpdate.Clear();
        _lateUpdate.Clear();
        _appEvents.Clear();
        _pendingStart.Clear();
        Scheduler.Clear();
    }

    private static Overrides OverridesOf(Type type) => OverridesByType.GetOrAdd(type, static t =>
    {
        bool Has(string name, params Type[] args)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, args, null);
            return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component);
        }
        return new Overrides(
            Has(nameof(Component.Update)),
            Has(nameof(Component.FixedUpdate)),
            Has(nameof(Component.LateUpdate)),
            Has(nameof(Component.Start)),
            Has(nameof(Component.OnApplicationFocus), typeof(bool)) || Has(nameof(Component.OnApplicationPause), typeof(bool)) || Has(nameof(Component.OnApplicationQuit)));
    });

    // A class, not a struct: the cache over it then runs on code shared by every dictionary of references instead of
    // code compiled at run time for this one value type.
    private sealed record Overrides(bool Update, bool FixedUpdate, bool LateUpdate, bool Start, bool AppEvents);
}
