using System.Numerics;

namespace Engine.Physics;

/// <summary>One ray of a batch answered by <see cref="Physics.RaycastBatch"/>.</summary>
public readonly record struct RaycastCommand(Vector3 Origin, Vector3 Direction, float MaxDistance, LayerMask LayerMask, bool IncludeTriggers = false)
{
    /// <summary>A ray against every layer, triggers ignored.</summary>
    public RaycastCommand(Vector3 origin, Vector3 direction, float maxDistance)
        : this(origin, direction, maxDistance, Physics.AllLayers)
    {
    }
}
