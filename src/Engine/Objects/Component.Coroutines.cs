using System.Collections;
using Engine.Logging;

namespace Engine.Objects;

public abstract partial class Component
{
    private List<Coroutine>? _coroutines;

    /// <summary>
    /// Starts a timed routine on this component; its first segment runs before this returns. A routine started on a
    /// disabled or inactive component does not run: a warning is logged and the handle reads as done.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (GameObject is null || !IsActiveAndEnabled)
        {
            var message = $"Coroutine not started: {this} is inactive, disabled or destroyed.";
            if (GameObject is { } gameObject) gameObject.World.Log.Warning(message);
            else Log.Warning(message);
            return Coroutine.NotStarted(this);
        }
        var coroutine = GameObject.World.Routines.Create(this, routine);
        (_coroutines ??= new List<Coroutine>()).Add(coroutine);
        coroutine.Begin();
        return coroutine;
    }

    /// <summary>Ends one of this component's routines; called from inside it, the routine ends after its current segment.</summary>
    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine is not null && coroutine.Owner == this) coroutine.Stop();
    }

    /// <summary>Ends every routine of this component, the calling one (if any) after its current segment.</summary>
    public void StopAllCoroutines() => StopAllCoroutinesInternal();

    /// <summary>Called by the lifecycle when the component is disabled, deactivated or destroyed.</summary>
    internal void StopAllCoroutinesInternal()
    {
        var list = _coroutines;
        if (list is null) return;
        // Stopping removes entries (and a routine's clean-up may start new ones), so walk back with a bound check.
        for (var i = list.Count - 1; i >= 0; i--)
            if (i < list.Count) list[i].Stop();
    }

    internal void ForgetCoroutine(Coroutine coroutine) => _coroutines?.Remove(coroutine);
}
