namespace Engine.Animation;

/// <summary>A parameter's value; the type is the one it was declared or last set with.</summary>
internal struct AnimatorParameter
{
    public AnimatorParameterType Type;
    public float Float;
    public int Integer;
    public bool Flag;

    /// <summary>The value as a number, for comparisons.</summary>
    public readonly float Number => Type switch
    {
        AnimatorParameterType.Float => Float,
        AnimatorParameterType.Integer => Integer,
        _ => Flag ? 1f : 0f,
    };
}
