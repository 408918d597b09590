namespace Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over one fixed step; add it every step for a continuous push.</summary>
    Force,

    /// <summary>An acceleration applied over one fixed step, whatever the mass.</summary>
    Acceleration,

    /// <summary>An instant change of momentum (newton seconds).</summary>
    Impulse,

    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
