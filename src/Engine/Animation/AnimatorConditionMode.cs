namespace Engine.Animation;

/// <summary>How a transition's condition tests its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>The number is above the threshold.</summary>
    Greater,
    /// <summary>The number is below the threshold.</summary>
    Less,
    /// <summary>The number equals the threshold exactly (meant for integers).</summary>
    Equals,
    NotEqual,
    /// <summary>The bool is true, or the trigger is set (and is consumed by the transition).</summary>
    If,
    /// <summary>The bool is false, or the trigger is not set.</summary>
    IfNot,
    /// <summary>The trigger is set; taking the transition consumes it.</summary>
    Trigger,
}
