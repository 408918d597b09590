using Engine.Objects;

namespace Engine.Physics;

/// <summary>
/// A shape that takes part in contacts. A trigger reports overlaps (enter, stay, exit) instead of pushing back.
/// Switching the component off takes the shape out of every contact.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Reports overlaps instead of solid contacts.</summary>
    public bool IsTrigger { get; set; }
}
