namespace Engine.Animation;

/// <summary>A state of a controller: a clip played at a speed, and the transitions out of it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();

    internal AnimatorState(string name, AnimationClip clip, float speed)
    {
        Name = name;
        NameHash = Animator.StringToHash(name);
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }

    public int NameHash { get; }

    public AnimationClip Clip { get; set; }

    /// <summary>Playing speed of the clip (1 = as authored).</summary>
    public float Speed { get; set; }

    /// <summary>Hash of a float parameter the speed is multiplied by each frame; 0 for none.</summary>
    public int SpeedParameterHash { get; set; }

    /// <summary>Names the float parameter the speed is multiplied by (a walk that follows the move speed).</summary>
    public string SpeedParameter { set => SpeedParameterHash = Animator.StringToHash(value); }

    /// <summary>Transitions out of this state, tried in the order they were added.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>Adds a transition to <paramref name="destination"/> cross-fading over <paramref name="duration"/> seconds.</summary>
    public AnimatorTransition AddTransition(AnimatorState destination, float duration = 0.25f)
    {
        var t = new AnimatorTransition(this, destination, duration);
        _transitions.Add(t);
        return t;
    }

    public override string ToString() => Name;
}
