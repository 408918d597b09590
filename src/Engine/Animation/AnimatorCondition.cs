namespace Engine.Animation;

/// <summary>One test of a transition: a parameter (by hash), a mode and a threshold.</summary>
public readonly record struct AnimatorCondition(int ParameterHash, AnimatorConditionMode Mode, float Threshold = 0f)
{
    internal bool Holds(in AnimatorParameter p) => Mode switch
    {
        AnimatorConditionMode.Greater => p.Number > Threshold,
        AnimatorConditionMode.Less => p.Number < Threshold,
        AnimatorConditionMode.Equals => p.Number == Threshold,
        AnimatorConditionMode.NotEqual => p.Number != Threshold,
        AnimatorConditionMode.If or AnimatorConditionMode.Trigger => p.Flag,
        AnimatorConditionMode.IfNot => !p.Flag,
        _ => false,
    };

    /// <summary>Whether taking the transition clears the parameter.</summary>
    internal bool Consumes(in AnimatorParameter p) =>
        p.Type == AnimatorParameterType.Trigger && Mode is AnimatorConditionMode.If or AnimatorConditionMode.Trigger;
}
