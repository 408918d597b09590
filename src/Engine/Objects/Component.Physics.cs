using Engine.Physics;

namespace Engine.Objects;

public abstract partial class Component
{
    /// <summary>Another collider started overlapping a trigger of this object (or this object's collider entered a trigger).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>An overlap with a trigger goes on; reported on every physics step.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>An overlap with a trigger ended.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>A solid contact with another collider started.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }
}
