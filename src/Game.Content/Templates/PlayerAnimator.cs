using Game.Scripts.Player.WeaponController.AnimationAttack;
using Engine.Animation;
using Engine.Animation.Figures;

namespace Game.Content.Templates;

/// <summary>
/// The player's animator controller: idle and walk on the raft (the walk follows the signed "SpeedMove", so walking
/// away from a target plays it backward), a jump whenever "IsGround" turns, the swim in the water, and the bare-hand punch by trigger.
/// </summary>
public static class PlayerAnimator
{
    public const string SpeedMove = "SpeedMove";
    public const string IsGround = "IsGround";

    /// <summary>Trigger of the bare-hand attack; the clip raises <see cref="HumanoidClips.PunchEvent"/> when the fist lands.</summary>
    public const string Punch = HumanoidController.Punch;

    /// <summary>Below this walk value the figure stands.</summary>
    public const float WalkThreshold = 0.1f;

    /// <summary>Shared by every player; each animator keeps its own values.</summary>
    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var controller = new AnimatorController();
        controller.AddParameter(SpeedMove, AnimatorParameterType.Float);
        controller.AddParameter(IsGround, AnimatorParameterType.Bool, 1f);
        controller.AddParameter(Punch, AnimatorParameterType.Trigger);
        var idle = controller.AddState("Idle", HumanoidClips.Idle());
        var walk = controller.AddState("Walk", HumanoidClips.Walk());
        walk.SpeedParameter = SpeedMove;
        var jump = controller.AddState("Jump", HumanoidClips.Jump());
        var swim = controller.AddState("Swim", HumanoidClips.Swim());
        // The attack relay waits on these three events: the swing starts, the fist lands, the arm is back.
        const float punchSeconds = 0.55f;
        var punchClip = HumanoidClips.Punch(punchSeconds)
            .AddEvent(0f, AnimationAttackComponent.StartEventName)
            .AddEvent(punchSeconds * 0.45f, AnimationAttackComponent.AttackEventName)
            .AddEvent(punchSeconds, AnimationAttackComponent.EndEventName);
        var punch = controller.AddState("Punch", punchClip);

        idle.AddTransition(jump, 0.1f).When(IsGround, AnimatorConditionMode.IfNot);
        walk.AddTransition(jump, 0.1f).When(IsGround, AnimatorConditionMode.IfNot);
        idle.AddTransition(walk, 0.15f).When(SpeedMove, AnimatorConditionMode.Greater, WalkThreshold);
        idle.AddTransition(walk, 0.15f).When(SpeedMove, AnimatorConditionMode.Less, -WalkThreshold);
        walk.AddTransition(idle, 0.2f)
            .When(SpeedMove, AnimatorConditionMode.Less, WalkThreshold)
            .When(SpeedMove, AnimatorConditionMode.Greater, -WalkThreshold);
        jump.AddTransition(swim, 0.3f).When(IsGround, AnimatorConditionMode.IfNot).AfterExitTime(0.8f);
        jump.AddTransition(idle, 0.2f).When(IsGround, AnimatorConditionMode.If).AfterExitTime(0.8f);
        swim.AddTransition(jump, 0.15f).When(IsGround, AnimatorConditionMode.If);
        foreach (var ready in new[] { idle, walk, swim })
            ready.AddTransition(punch, 0.08f).When(Punch, AnimatorConditionMode.Trigger);
        punch.AddTransition(swim, 0.2f).When(IsGround, AnimatorConditionMode.IfNot).AfterExitTime(0.95f);
        punch.AddTransition(idle, 0.2f).AfterExitTime(0.95f);
        return controller;
    }
}
