namespace Engine.Physics;

/// <summary>
/// A component that hears the trigger and contact callbacks of its object; it implements the ones it needs.
/// </summary>
public interface IContactListener
{
    /// <summary>Another collider started overlapping a trigger of this object (or this object's collider entered a trigger).</summary>
    void OnTriggerEnter(Collider other) { }

    /// <summary>An overlap with a trigger goes on; reported on every physics step.</summary>
    void OnTriggerStay(Collider other) { }

    /// <summary>An overlap with a trigger ended.</summary>
    void OnTriggerExit(Collider other) { }

    /// <summary>A solid contact with another collider started.</summary>
    void OnCollisionEnter(Collision collision) { }
}
