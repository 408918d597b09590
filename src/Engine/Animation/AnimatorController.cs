namespace Engine.Animation;

/// <summary>
/// The states, transitions and parameters of a figure, built in code and shared by every animator that plays it;
/// each animator keeps its own parameter values, state and time.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyState = new();
    private readonly Dictionary<int, AnimatorParameter> _parameters = new();

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions that can be taken from whatever state plays, tried before the state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>The state an animator starts in; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    internal Dictionary<int, AnimatorParameter> Parameters => _parameters;

    /// <summary>Adds a state playing <paramref name="clip"/>.</summary>
    /// <exception cref="ArgumentException">a state of that name exists</exception>
    public AnimatorState AddState(string name, AnimationClip clip, float speed = 1f)
    {
        if (FindState(Animator.StringToHash(name)) is not null) throw new ArgumentException($"The controller already has a state '{name}'.", nameof(name));
        var state = new AnimatorState(name, clip, speed);
        _states.Add(state);
        DefaultState ??= state;
        return state;
    }

    /// <summary>Adds a transition from any state to <paramref name="destination"/>.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination, float duration = 0.25f)
    {
        var t = new AnimatorTransition(null, destination, duration);
        _anyState.Add(t);
        return t;
    }

    /// <summary>Declares a parameter with the value animators start from.</summary>
    public void AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        _parameters[Animator.StringToHash(name)] = new AnimatorParameter
        {
            Type = type,
            Float = defaultValue,
            Integer = (int)MathF.Round(defaultValue),
            Flag = type is AnimatorParameterType.Bool && defaultValue != 0f,
        };
    }

    public AnimatorState? FindState(int nameHash)
    {
        for (var i = 0; i < _states.Count; i++)
            if (_states[i].NameHash == nameHash) return _states[i];
        return null;
    }

    public AnimatorState? FindState(string name) => FindState(Animator.StringToHash(name));
}
