using System.Numerics;
using Engine.Animation;

namespace Game.Content.Templates.Fish;

/// <summary>
/// The fish's animator: a steady swim whose beat follows "SpeedRun" (gentle while hovering, quick while fleeing),
/// and a short dart of strong tail beats whenever "Run" is set, as a swim begins.
/// </summary>
public static class FishAnimator
{
    public const string SpeedRun = "SpeedRun";
    public const string Run = "Run";

    /// <summary>The turning part of the body and the tail behind it.</summary>
    public const string BodyBone = "Body";
    public const string TailBone = "Tail";

    public static AnimatorController Controller { get; } = Build();

    private static AnimatorController Build()
    {
        var controller = new AnimatorController();
        controller.AddParameter(SpeedRun, AnimatorParameterType.Float, 1f);
        controller.AddParameter(Run, AnimatorParameterType.Trigger);
        var swim = controller.AddState("Swim", Beat("Swim", 0.8f, 14f, loop: true));
        swim.SpeedParameter = SpeedRun;
        var dart = controller.AddState("Dart", Beat("Dart", 0.7f, 32f, loop: false), speed: 1f);
        dart.SpeedParameter = SpeedRun;
        swim.AddTransition(dart, 0.1f).When(Run, AnimatorConditionMode.Trigger);
        dart.AddTransition(dart, 0.05f).When(Run, AnimatorConditionMode.Trigger);
        dart.AddTransition(swim, 0.25f).AfterExitTime(0.95f);
        return controller;
    }

    /// <summary>The tail sweeps side to side (two beats per cycle), the body counter-sways a little and bobs.</summary>
    private static AnimationClip Beat(string name, float seconds, float tailDegrees, bool loop) => new(name, seconds, loop, (pose, t) =>
    {
        var phase = t / pose.ClipLength * MathF.PI * 2f * 2f;
        var sweep = MathF.Sin(phase);
        pose.Rotate(TailBone, 0f, tailDegrees * sweep, 0f);
        pose.Rotate(BodyBone, 0f, -0.25f * tailDegrees * sweep, 0f);
        pose.Offset(BodyBone, new Vector3(0f, 0.02f * MathF.Sin(phase * 0.5f), 0f));
    });
}
