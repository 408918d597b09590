/*
 * Delivers one physics event to one object by walking its component list and calling the matching
 * IContactListener method on the listeners that are switched on. The four public methods run the
 * same loop and differ in the callback they make, and Live chooses the list they walk. No state is
 * kept between calls.
 */
using Engine.Objects;

namespace Engine.Physics;

/// <summary>
/// Delivers trigger and contact callbacks to every active, enabled component of an object. The physics step
/// calls it; an exception in one component is logged with the object's name and the others still get the call.
/// </summary>
public static class ContactDispatch
{
    public static void TriggerEnter(GameObject target, Collider other)
    {
        var components = Live(target);
        // Indexing reads Count again on each pass and holds no enumerator that a callback changing
        // the list could invalidate.
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // The enabled state is read just before each call, so a listener switched off by an
            // earlier one in this loop is skipped.
            if (c is not IContactListener listener || !c.IsActiveAndEnabled) continue;
            try { listener.OnTriggerEnter(other); }
            catch (Exception ex) { Lifecycle.ReportException(c, nameof(IContactListener.OnTriggerEnter), ex); }
        }
    }

    public static void TriggerStay(GameObject target, Collider other)
    {
        var components = Live(target);
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not IContactListener listener || !c.IsActiveAndEnabled) continue;
            try { listener.OnTriggerStay(other); }
            catch (Exception ex) { Lifecycle.ReportException(c, nameof(IContactListener.OnTriggerStay), ex); }
        }
    }

    public static void TriggerExit(GameObject target, Collider other)
    {
        var components = Live(target);
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not IContactListener listener || !c.IsActiveAndEnabled) continue;
            try { listener.OnTriggerExit(other); }
            catch (Exception ex) { Lifecycle.ReportException(c, nameof(IContactListener.OnTriggerExit), ex); }
        }
    }

    public static void CollisionEnter(GameObject target, Collision collision)
    {
        var components = Live(target);
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not IContactListener listener || !c.IsActiveAndEnabled) continue;
            // Collision is a struct passed by value, so each listener gets its own copy.
            try { listener.OnCollisionEnter(collision); }
            catch (Exception ex) { Lifecycle.ReportException(c, nameof(IContactListener.OnCollisionEnter), ex); }
        }
    }

    private static ComponentList Live(GameObject target)
    {
        // A null target throws to the caller, outside the per-listener catch; a destroyed one
        // yields an empty list, so the loops run zero times.
        ArgumentNullException.ThrowIfNull(target);
        return target.IsDestroyed ? ComponentList.Empty : target.Components;
    }
}
