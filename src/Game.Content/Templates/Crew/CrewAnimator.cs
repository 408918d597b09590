using Engine.Animation;
using Engine.Animation.Figures;
using Game.Scripts.NPC;

namespace Game.Content.Templates.Crew;

/// <summary>
/// The crew's animator controllers: an idle they fade into from code, a run that follows "SpeedRun", an attack that
/// loops (the brawler's swing raises the punch event on every pass, the rifleman holds his aim) and a fall that
/// raises the death event when the body lies still, backward or forward as "DeathAnim" says. The triggers "Run", "Attack" and "Death" switch from anywhere.
/// </summary>
public static class CrewAnimator
{
    public const string SpeedRun = "SpeedRun";
    public const string IdleAnim = "IdleAnim";
    public const string DeathAnim = "DeathAnim";
    public const string Run = "Run";
    public const string Attack = "Attack";
    public const string Death = "Death";

    /// <summary>Seconds of one brawler's swing; the punch lands at 45 % of it.</summary>
    public const float SwingSeconds = 0.8f;

    /// <summary>How much faster than a walk the crew's run cycle plays.</summary>
    public const float RunCycleSpeed = 1.9f;

    public static AnimatorController Brawler { get; } = Build(BrawlerSwing());

    public static AnimatorController Rifleman { get; } = Build(CrewClips.Aim());

    private static AnimationClip BrawlerSwing()
    {
        var punch = HumanoidClips.Punch(SwingSeconds);
        return new AnimationClip("Brawl", SwingSeconds, loop: true, punch.PoseFunction)
            .AddEvent(SwingSeconds * 0.45f, HumanoidClips.PunchEvent);
    }

    private static AnimatorController Build(AnimationClip attackClip)
    {
        var controller = new AnimatorController();
        controller.AddParameter(SpeedRun, AnimatorParameterType.Float, 1f);
        controller.AddParameter(IdleAnim, AnimatorParameterType.Float);
        controller.AddParameter(DeathAnim, AnimatorParameterType.Float);
        controller.AddParameter(Run, AnimatorParameterType.Trigger);
        controller.AddParameter(Attack, AnimatorParameterType.Trigger);
        controller.AddParameter(Death, AnimatorParameterType.Trigger);

        controller.AddState(CrewAnimation.IdleState, HumanoidClips.Idle());
        var run = controller.AddState("Run", CrewClips.Run(), RunCycleSpeed);
        run.SpeedParameter = SpeedRun;
        var attack = controller.AddState("Attack", attackClip);
        var death = controller.AddState("Death", HumanoidClips.Death());
        var fallForward = controller.AddState("FallForward", CrewClips.FallForward());

        // "DeathAnim" (0 or 1, drawn for each life) picks the way the body falls.
        controller.AddAnyStateTransition(fallForward, 0.1f).When(Death, AnimatorConditionMode.Trigger).When(DeathAnim, AnimatorConditionMode.Greater, 0.5f);
        controller.AddAnyStateTransition(death, 0.1f).When(Death, AnimatorConditionMode.Trigger);
        controller.AddAnyStateTransition(run, 0.15f).When(Run, AnimatorConditionMode.Trigger);
        controller.AddAnyStateTransition(attack, 0.1f).When(Attack, AnimatorConditionMode.Trigger);
        return controller;
    }
}
