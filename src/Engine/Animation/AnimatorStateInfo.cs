namespace Engine.Animation;

/// <summary>A snapshot of a playing state: which one, how far into it, how long one pass is.</summary>
public readonly record struct AnimatorStateInfo(int NameHash, float NormalizedTime, float Length, float Speed, bool IsLooping)
{
    /// <summary>No state (an animator without a controller).</summary>
    public bool IsValid => NameHash != 0;

    public bool IsName(string name) => NameHash == Animator.StringToHash(name);
}
