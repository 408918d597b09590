namespace Engine.Animation;

/// <summary>What a curve does before its first key or after its last one.</summary>
public enum WrapMode
{
    /// <summary>Holds the value of the nearest end key.</summary>
    Clamp,
    /// <summary>Repeats the keyed span.</summary>
    Loop,
    /// <summary>Runs the keyed span forward, then backward, and so on.</summary>
    PingPong,
}
