namespace Engine.Effects;

/// <summary>Where particles start and which way they fly, in the emitter's local space.</summary>
public enum EmitterShape
{
    /// <summary>Inside a ball of the emitter's radius, flying outward in every direction.</summary>
    Sphere = 0,

    /// <summary>The upper half of the ball (local +y), flying outward and up.</summary>
    Hemisphere = 1,

    /// <summary>From a disc of the emitter's radius, flying up (local +y) within the cone's angle.</summary>
    Cone = 2,

    /// <summary>Inside a box of the emitter's box size, flying up (local +y).</summary>
    Box = 3,
}
