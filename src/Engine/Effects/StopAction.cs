namespace Engine.Effects;

/// <summary>What a particle system does once it has stopped.</summary>
public enum StopAction
{
    /// <summary>Nothing.</summary>
    None = 0,

    /// <summary>Deactivates its object.</summary>
    Disable = 1,

    /// <summary>Destroys its object.</summary>
    Destroy = 2,

    /// <summary>Raises <see cref="ParticleSystem.Stopped"/>.</summary>
    Callback = 3,
}
