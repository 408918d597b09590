namespace Engine.Animation.Figures;

/// <summary>
/// A ready state machine over <see cref="HumanoidClips"/> for figures that need nothing special: idle, walk by
/// <see cref="Speed"/>, swim while <see cref="Swimming"/>, one-shot jump and punch by trigger, death from anywhere.
/// </summary>
public static class HumanoidController
{
    /// <summary>Float: how fast the figure moves, in units a second; it walks above <see cref="WalkThreshold"/>.</summary>
    public const string Speed = "Speed";

    /// <summary>Bool: in the water.</summary>
    public const string Swimming = "Swimming";

    /// <summary>Triggers.</summary>
    public const string Jump = "Jump";
    public const string Punch = "Punch";
    public const string Die = "Die";

    public const float WalkThreshold = 0.1f;

    /// <summary>A new controller; states are named after the clips ("Idle", "Walk", "Swim", "Jump", "Punch", "Death").</summary>
    public static AnimatorController Create()
    {
        var c = new AnimatorController();
        c.AddParameter(Speed, AnimatorParameterType.Float);
        c.AddParameter(Swimming, AnimatorParameterType.Bool);
        c.AddParameter(Jump, AnimatorParameterType.Trigger);
        c.AddParameter(Punch, AnimatorParameterType.Trigger);
        c.AddParameter(Die, AnimatorParameterType.Trigger);

        var idle = c.AddState("Idle", HumanoidClips.Idle());
        var walk = c.AddState("Walk", HumanoidClips.Walk());
        var swim = c.AddState("Swim", HumanoidClips.Swim());
        var jump = c.AddState("Jump", HumanoidClips.Jump());
        var punch = c.AddState("Punch", HumanoidClips.Punch());
        var death = c.AddState("Death", HumanoidClips.Death());

        c.AddAnyStateTransition(death, 0.15f).When(Die, AnimatorConditionMode.Trigger);
        idle.AddTransition(swim, 0.3f).When(Swimming, AnimatorConditionMode.If);
        walk.AddTransition(swim, 0.3f).When(Swimming, AnimatorConditionMode.If);
        swim.AddTransition(idle, 0.3f).When(Swimming, AnimatorConditionMode.IfNot);
        idle.AddTransition(walk, 0.2f).When(Speed, AnimatorConditionMode.Greater, WalkThreshold);
        walk.AddTransition(idle, 0.2f).When(Speed, AnimatorConditionMode.Less, WalkThreshold);
        foreach (var ground in new[] { idle, walk })
        {
            ground.AddTransition(jump, 0.08f).When(Jump, AnimatorConditionMode.Trigger);
            ground.AddTransition(punch, 0.08f).When(Punch, AnimatorConditionMode.Trigger);
        }
        jump.AddTransition(idle, 0.15f).AfterExitTime(0.95f);
        punch.AddTransition(idle, 0.2f).AfterExitTime(0.95f);
        return c;
    }
}
